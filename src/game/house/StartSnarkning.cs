/*
 * Holds four object references and adds no behaviour of its own.
 */
namespace FiveDays.Game.House;

public sealed class StartSnarkning : Component
{
    public GameObject gameController;
    public GameObject snarkLjud;
    public GameObject zzzzzzz;
    public GameObject SecurityKey;
}

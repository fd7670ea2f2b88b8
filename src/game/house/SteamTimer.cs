/*
 * Holds one number and one flag, with no behaviour here.
 */
namespace FiveDays.Game.House;

public sealed class SteamTimer : Component
{
    public float steamTimer;
    public bool reset;
}

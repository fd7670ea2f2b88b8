/*
 * Keeps two sound objects as public references, with no behaviour.
 */
namespace FiveDays.Game.House;

public sealed class fadeBGsounds : Component
{
    public GameObject Sound1;
    public GameObject Sound2;
}

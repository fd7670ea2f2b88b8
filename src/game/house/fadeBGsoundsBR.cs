/*
 * Keeps two sound objects and a trigger object as public references.
 */
namespace FiveDays.Game.House;

public sealed class fadeBGsoundsBR : Component
{
    public GameObject Sound1;
    public GameObject Sound2;
    public GameObject landSoundTrigger;
}

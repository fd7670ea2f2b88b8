/*
 * Keeps two sound objects and a flag that starts false.
 */
namespace FiveDays.Game.House;

public sealed class triggerBalkongOut : Component
{
    public GameObject SoundOut;
    public GameObject SoundIn;
    public bool inOut;
}

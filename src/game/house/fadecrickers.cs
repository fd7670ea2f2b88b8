/*
 * Holds a flag and a volume, starting at false and zero.
 */
namespace FiveDays.Game.House;

public sealed class fadecrickers : Component
{
    public bool startFade;
    public float volume;
}

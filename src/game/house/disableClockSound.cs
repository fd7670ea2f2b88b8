/*
 * Keeps a single public reference to the clock object.
 */
namespace FiveDays.Game.House;

public sealed class disableClockSound : Component
{
    public GameObject clock;
}

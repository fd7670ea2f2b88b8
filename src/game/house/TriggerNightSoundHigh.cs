/*
 * Holds a reference to one object and adds no behaviour.
 */
namespace FiveDays.Game.House;

public sealed class TriggerNightSoundHigh : Component
{
    public GameObject nightSoundHolder;
}

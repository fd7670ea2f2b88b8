/*
 * Keeps one public reference to a sound-holding object.
 */
namespace FiveDays.Game.House;

public sealed class triggerForestSound : Component
{
    public GameObject soundHolder;
}

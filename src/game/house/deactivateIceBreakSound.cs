/*
 * Holds one audio clip; playIceBreak returns without touching it.
 */
namespace FiveDays.Game.House;

public sealed class deactivateIceBreakSound : Component
{
    public AudioClip iceBreak;

    public void playIceBreak() { }
}

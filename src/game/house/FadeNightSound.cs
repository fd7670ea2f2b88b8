/*
 * Carries a clip, a volume and state flags as plain data; its methods change none of them.
 */
namespace FiveDays.Game.House;

public sealed class FadeNightSound : Component
{
    public bool soundHigh;
    public bool soundLow;
    public bool gameStart;
    public AudioClip nightSound;
    public float volume;
    public bool fading;

    public void fadeUp() { }
    public void fadeDown() { }
    public void stopAudio() { }
}

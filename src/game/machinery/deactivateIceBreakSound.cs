using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The ice breaking when a freeze lets the player go.</summary>
public sealed class deactivateIceBreakSound : Component
{
    public AudioClip iceBreak = null!;

    public void playIceBreak()
    {
        GameObject.Required<AudioSource>().PlayOneShot(iceBreak);
    }
}

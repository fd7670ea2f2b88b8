namespace FiveDays.Game.Machinery;

/// <summary>The ice breaking when a freeze lets the player go.</summary>
public sealed class deactivateIceBreakSound : Component
{
    public AudioClip iceBreak;

    public void playIceBreak()
    {
        if (iceBreak != null)
            GetComponent<AudioSource>()?.PlayOneShot(iceBreak);
    }
}

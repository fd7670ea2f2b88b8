namespace FiveDays.Game.Flow;

/// <summary>The start-of-day voice.</summary>
public class SoundEffectsPlayerInBed : Component
{
    public AudioClip startText = null!;

    public void startTextSound()
    {
        var source = GetComponent<AudioSource>();
        if (source == null)
            return;
        source.Clip = startText;
        source.Play();
    }
}

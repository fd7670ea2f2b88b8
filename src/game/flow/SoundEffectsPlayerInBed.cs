namespace FiveDays.Game.Flow;

/// <summary>The start-of-day voice.</summary>
public class SoundEffectsPlayerInBed : Component
{
    public AudioClip startText;
}

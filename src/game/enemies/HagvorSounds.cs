namespace FiveDays.Game.Enemies;

/// <summary>An old person's voice: talk at the end of a search, a laugh when the old man spots the player.</summary>
public sealed class HagvorSounds : Component
{
    public AudioClip[] Talk = Array.Empty<AudioClip>();
    public AudioClip[] See = Array.Empty<AudioClip>();

    public void startHagvorSound() { }
    public void hagvorSkrattar() { }
}

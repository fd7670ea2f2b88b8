using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>An old person's voice: talk at the end of a search, a laugh when the old man spots the player.</summary>
public sealed class HagvorSounds : Component
{
    public AudioClip[] Talk = Array.Empty<AudioClip>();
    public AudioClip[] See = Array.Empty<AudioClip>();

    public void startHagvorSound() => Say(Talk);

    public void hagvorSkrattar() => Say(See);

    // the voice is the source's own clip, so a new line cuts off the one before
    private void Say(AudioClip[] lines)
    {
        var clip = ClipPick.Any(World.Random, lines);
        if (clip == null)
            return;
        var source = GameObject.Required<AudioSource>();
        source.Clip = clip;
        source.Play();
    }
}

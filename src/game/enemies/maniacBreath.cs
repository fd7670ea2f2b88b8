/*
 * Other code calls the methods here to switch the breathing, and all clips share one AudioSource,
 * so a new sound replaces the current one instead of mixing with it.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The pursuer's breathing: slow, fast in a chase, a cry when hurt, a gasp when frozen.</summary>
public sealed class maniacBreath : Component
{
    public AudioClip breathSlow = null!;
    public AudioClip breathFast = null!;
    public AudioClip hurt = null!;
    public AudioClip freezed = null!;

    private AudioSource? source;

    public override void Start()
    {
        Source.Play();
        Source.Clip = breathSlow;
    }

    /// <summary>
    /// Looked up on first use and then kept, so a breath can be requested before Start has run.
    /// </summary>
    private AudioSource Source => source ??= GameObject.Required<AudioSource>();

    public void maniacBreathSlow() => PlayNow(breathSlow);

    public void maniacBreathFast() => PlayNow(breathFast);

    public void maniachurt() => PlayNow(hurt);

    public void maniafreezed() => PlayNow(freezed);

    public void stopAudio()
    {
    }

    private void PlayNow(AudioClip clip)
    {
        Source.Clip = clip;
        Source.Play();
    }
}

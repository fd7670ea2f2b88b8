namespace FiveDays.Game.Machinery;

/// <summary>
/// A looped sound that sounds only while a named clip plays on another object: the water and the plates are heard
/// while her hands work at the sink, not after she has gone, though the steam she leaves behind still rises.
/// </summary>
public sealed class SoundWhileClipPlays : Component
{
    public Animation clips = null!;
    public string clip = null!;

    private AudioSource source = null!;

    public override void Awake() => source = GetComponent<AudioSource>()!;

    public override void Update()
    {
        var on = clips.IsPlaying(clip);
        if (on && !source.IsPlaying)
            source.Play();
        else if (!on && source.IsPlaying)
            source.Stop();
    }
}

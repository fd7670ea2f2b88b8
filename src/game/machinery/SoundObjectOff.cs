namespace FiveDays.Game.Machinery;

/// <summary>
/// On a sound object (a source that plays its clip each time its object is switched on): once the clip has
/// played out, the object switches itself off, so the next switch-on plays it again.
/// </summary>
public sealed class SoundObjectOff : Component
{
    private AudioSource source = null!;

    public override void Awake() => source = GetComponent<AudioSource>()!;

    public override void Update()
    {
        if (source.Loop || World.Audio.Paused || source.IsPlaying)
            return;
        GameObject.SetActive(false);
    }
}

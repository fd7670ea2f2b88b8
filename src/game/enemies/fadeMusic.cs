/*
 * Update lets MusicSwitch start or stop the track from playMusic, then moves the volume by 0.2 per
 * second, down while momHunting is set and otherwise back up.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The background music of the pursuer's rooms; it sinks while the hunt track plays.</summary>
public sealed class fadeMusic : Component
{
    public const float FullVolume = 0.35f;

    public AudioClip Music = null!;
    public AudioClip BookMusic = null!;
    public bool playMusic;
    public bool musicOn;
    public bool momHunting;

    private AudioSource source = null!;

    public override void Start()
    {
        source = GameObject.Required<AudioSource>();
        source.Clip = Music;
    }

    public override void Update()
    {
        MusicSwitch.Follow(source, playMusic, ref musicOn);
        // Climbing back from silence to 0.35 takes 1.75 s; Math.Min keeps a long frame from
        // overshooting.
        if (momHunting)
            source.Volume -= 0.2f * Time.DeltaTime;
        else if (source.Volume < FullVolume)
            source.Volume = Math.Min(FullVolume, source.Volume + 0.2f * Time.DeltaTime);
    }
}

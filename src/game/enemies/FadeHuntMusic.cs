/*
 * Fades a hunt track in and out by the momHunt flag, while stopFade records which fade may run:
 * false allows the rise, true the fall. Update moves the volume and tells the background's
 * fadeMusic whether a hunt is on. The clip methods swap only the source's clip and leave flags and
 * volume alone.
 */
using FiveDays.Game.Scenes;
namespace FiveDays.Game.Enemies;

/// <summary>The pursuer's hunt track: it rises while the hunt flag holds and the background music gives way to it.</summary>
public sealed class FadeHuntMusic : Component
{
    public GameObject musicHolder = null!;
    public AudioClip huntingMusic = null!;
    public AudioClip fightPallidraMusic = null!;
    public AudioClip headHuntMusic = null!;
    public AudioClip bookMusic = null!;
    public bool playMusic;
    public bool musicOn;
    public bool momHunt;
    public bool stopFade;

    private AudioSource source = null!;

    public override void Start()
    {
        source = GameObject.Required<AudioSource>();
        source.Clip = huntingMusic;
    }

    public override void Update()
    {
        // Runs before the fades, so a change they make to playMusic is passed on in the next
        // frame.
        MusicSwitch.Follow(source, playMusic, ref musicOn);
        var background = musicHolder.Required<fadeMusic>();
        if (momHunt && !stopFade)
        {
            playMusic = true;
            background.momHunting = true;
            // From silence, 0.3 a second reaches the 0.5 cap in about 1.7 s; the fall at 0.1 takes
            // 5 s.
            source.Volume += 0.3f * Time.DeltaTime;
            if (source.Volume > 0.5f)
            {
                source.Volume = 0.5f;
                stopFade = true;
            }
        }
        else if (!momHunt && stopFade)
        {
            background.momHunting = false;
            source.Volume -= 0.1f * Time.DeltaTime;
            if (source.Volume <= 0f)
            {
                stopFade = false;
                playMusic = false;
            }
        }
    }

    public void fightPallidra() => source.Clip = fightPallidraMusic;

    public void NotfightPallidra() => source.Clip = huntingMusic;

    public void headHuntStarts() => source.Clip = headHuntMusic;

    public void bookMusicStarts() => source.Clip = bookMusic;
}

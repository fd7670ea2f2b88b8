using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The wind of a long fall: swells while the player falls, dies away once he lands.</summary>
public class playerFallingSound : Component
{
    public AudioClip fallWindSound = null!;
    public bool soundPlaying;
    public bool fadingSound;

    private AudioSource? source;

    // the player may fall before this holder has started
    private AudioSource Source => source ??= GameObject.Required<AudioSource>();

    public override void Start() => source = GameObject.Required<AudioSource>();

    public void playerFalling()
    {
        if (soundPlaying)
            return;
        Source.Clip = fallWindSound;
        Source.Play();
        soundPlaying = true;
        fadingSound = true;
    }

    public void playerFallingNot() => soundPlaying = false;

    public override void Update()
    {
        var source = Source;
        if (!soundPlaying)
        {
            source.Volume -= 2f * Time.DeltaTime;
        }
        else if (fadingSound)
        {
            source.Volume += 2.2f * Time.DeltaTime;
            if (source.Volume >= 1f)
                fadingSound = false;
        }
    }
}

namespace FiveDays.Game.Player;

/// <summary>The wind of a long fall: swells while the player falls, dies away once he lands.</summary>
public class playerFallingSound : Component
{
    public AudioClip fallWindSound = null!;
    public bool soundPlaying;
    public bool fadingSound;

    private AudioSource? source;

    public override void Start() => source = GetComponent<AudioSource>();

    public void playerFalling()
    {
        if (soundPlaying)
            return;
        source ??= GetComponent<AudioSource>();
        if (source != null)
        {
            source.Clip = fallWindSound;
            source.Play();
        }
        soundPlaying = true;
        fadingSound = true;
    }

    public void playerFallingNot() => soundPlaying = false;

    public override void Update()
    {
        if (source == null)
            return;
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

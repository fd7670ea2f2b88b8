namespace FiveDays.Game.Machinery;

/// <summary>
/// A looping ambience zone: a fade request moves its volume by 0.3 per second up to 0.4 or down to 0 and is
/// cleared on arrival; when both are asked for, the fade up wins.
/// </summary>
public sealed class backgroundSound : Component
{
    public bool fadeUp;
    public bool fadeDown;
    public AudioClip knappLjud = null!;

    private AudioSource? source;

    public override void Awake() => source = GetComponent<AudioSource>();

    public override void Update()
    {
        if (source == null)
            return;
        var dt = Time.DeltaTime;
        if (fadeUp)
        {
            source.Volume += 0.3f * dt;
            if (source.Volume > 0.4f)
            {
                fadeUp = false;
                source.Volume = 0.4f;
            }
        }
        if (fadeDown)
        {
            source.Volume -= 0.3f * dt;
            if (source.Volume <= 0f)
            {
                fadeDown = false;
                source.Volume = 0f;
            }
        }
        if (fadeUp)
            fadeDown = false;
        else if (fadeDown)
            fadeUp = false;
    }

    public void buttonClick()
    {
        if (source != null)
            source.PlayOneShot(knappLjud);
    }
}

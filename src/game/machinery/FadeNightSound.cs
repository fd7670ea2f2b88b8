/*
 * Moves one AudioSource's volume a little each frame, driven by three flags. Start sets gameStart
 * for the opening swell, while fadeUp and fadeDown only raise a flag that Update acts on and
 * clears at the limit.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The night ambience: swells in over 8 s after the scene starts, then moves between 0.15 and 0.4.</summary>
public sealed class FadeNightSound : Component
{
    public bool soundHigh;
    public bool soundLow;
    public bool gameStart;
    public AudioClip nightSound = null!;
    public float volume;
    public bool fading;

    private AudioSource source = null!;

    public override void Awake() => source = GameObject.Required<AudioSource>();

    public override void Start() => gameStart = true;

    public override void Update()
    {
        var dt = Time.DeltaTime;
        if (soundHigh && source.Volume < 0.4f)
        {
            // At 0.4 per second, going from 0.15 to 0.4 takes about 0.63 s.
            source.Volume += 0.4f * dt;
            if (source.Volume > 0.4f)
            {
                soundHigh = false;
                source.Volume = 0.4f;
            }
        }
        if (soundLow && source.Volume <= 0.4f)
        {
            source.Volume -= 0.4f * dt;
            if (source.Volume < 0.15f)
            {
                soundLow = false;
                // Overshoot is clamped, so a fall begun below 0.15 also ends at 0.15.
                source.Volume = 0.15f;
            }
        }
        // A fall outranks a rise: with both flags still set, the rise is dropped.
        if (soundLow)
            soundHigh = false;
        else if (soundHigh)
            soundLow = false;
        if (gameStart)
        {
            // From silence, 0.4 / 0.05 gives the 8 s swell.
            source.Volume += 0.05f * dt;
            if (source.Volume >= 0.4f)
            {
                gameStart = false;
                source.Volume = 0.4f;
            }
        }
    }

    public void fadeUp() => soundHigh = true;
    public void fadeDown() => soundLow = true;
    public void stopAudio() => source.Stop();
}

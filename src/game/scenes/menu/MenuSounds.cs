namespace FiveDays.Game.Scenes.Menu;

/// <summary>The front end's sounds, made from tones and noise so that no recording is needed.</summary>
public static class MenuSounds
{
    private const int Rate = 22050;

    /// <summary>A short dry knock, like a wooden key.</summary>
    public static AudioClip Click() => Make("click", 0.08f, (t, noise) =>
        (0.6f * MathF.Sin(2f * MathF.PI * 900f * t) + 0.4f * noise()) * MathF.Exp(-t * 60f));

    /// <summary>Steel jaws slamming: a noise burst over a falling metallic ring.</summary>
    public static AudioClip TrapSnap() => Make("beartrap", 0.7f, (t, noise) =>
        0.8f * noise() * MathF.Exp(-t * 25f) +
        0.35f * MathF.Sin(2f * MathF.PI * (1400f - 600f * t) * t) * MathF.Exp(-t * 5f));

    /// <summary>A slow, low drone that breathes; loops without a seam at its length.</summary>
    public static AudioClip Drone(string name, float baseHz, float roughness) => Make(name, 8f, (t, noise) =>
    {
        var swell = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * t / 8f);
        var tone = MathF.Sin(2f * MathF.PI * baseHz * t) + 0.5f * MathF.Sin(2f * MathF.PI * baseHz * 1.5f * t)
            + 0.25f * MathF.Sin(2f * MathF.PI * (baseHz * 2.02f) * t);
        return 0.18f * swell * tone + roughness * 0.06f * noise();
    });

    /// <summary>Wind in an old house: filtered noise rising and falling.</summary>
    public static AudioClip Wind() => Make("wind", 6f, Filtered(0.02f, (t, n) => n * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t / 6f)) * 0.9f));

    /// <summary>A slow heartbeat, two thumps a beat.</summary>
    public static AudioClip Heartbeat() => Make("heartbeat", 1f, (t, _) =>
        Thump(t) + 0.7f * Thump(t - 0.28f));

    private static float Thump(float t) => t < 0f ? 0f : 0.8f * MathF.Sin(2f * MathF.PI * 55f * t) * MathF.Exp(-t * 18f);

    private static Func<float, Func<float>, float> Filtered(float smoothing, Func<float, float, float> shape)
    {
        var low = 0f;
        return (t, noise) =>
        {
            low += smoothing * (noise() - low);
            return shape(t, low * 6f);
        };
    }

    private static AudioClip Make(string name, float seconds, Func<float, Func<float>, float> sample)
    {
        // a fixed seed: the same sound every run
        var random = new Random(name.Length * 7919 + 17);
        float Noise() => (float)(random.NextDouble() * 2.0 - 1.0);
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(sample(i / (float)Rate, Noise), -1f, 1f);
        return new AudioClip(name, samples, Rate);
    }
}

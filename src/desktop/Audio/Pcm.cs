namespace FiveDays.Desktop.Audio;

/// <summary>Sample conversions for the sound device.</summary>
public static class Pcm
{
    /// <summary>-1..1 floats to 16-bit samples; out-of-range and non-numbers are clipped, not wrapped.</summary>
    public static short[] ToInt16(float[] samples)
    {
        var pcm = new short[samples.Length];
        ToInt16(samples, pcm);
        return pcm;
    }

    /// <inheritdoc cref="ToInt16(float[])"/>
    public static void ToInt16(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            if (!float.IsFinite(s))
                s = 0f;
            pcm[i] = (short)Math.Clamp((int)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f), -32767, 32767);
        }
    }

    /// <summary>The engine's pan (-1 left .. 1 right) as the device takes it (1 left .. 0 right, 0.5 centre).</summary>
    public static float DevicePan(float pan) => Math.Clamp((1f - (float.IsFinite(pan) ? pan : 0f)) * 0.5f, 0f, 1f);
}

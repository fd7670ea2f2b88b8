namespace FiveDays.Engine.Audio;

/// <summary>
/// The game's sound maker: pure functions that build clips from noise and tones and shape them (envelopes,
/// filters, gain, echo) or join them (mix, concatenation). The same arguments always give the same samples;
/// noise takes an explicit seed.
/// </summary>
public static class Synth
{
    public const int DefaultRate = 22050;

    public static AudioClip Silence(float seconds, string name = "silence", int rate = DefaultRate) =>
        new(name, new float[Frames(seconds, rate)], rate);

    public static AudioClip WhiteNoise(float seconds, int seed = 1, float amplitude = 1f, string name = "white", int rate = DefaultRate)
    {
        var random = new Random(seed);
        var s = new float[Frames(seconds, rate)];
        for (var i = 0; i < s.Length; i++)
            s[i] = ((float)random.NextDouble() * 2f - 1f) * amplitude;
        return new AudioClip(name, s, rate);
    }

    /// <summary>Noise with equal power per octave (softer, like rain or wind).</summary>
    public static AudioClip PinkNoise(float seconds, int seed = 1, float amplitude = 1f, string name = "pink", int rate = DefaultRate)
    {
        var random = new Random(seed);
        var s = new float[Frames(seconds, rate)];
        float b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var white = (float)random.NextDouble() * 2f - 1f;
            // a sum of leaky integrators approximating a -3 dB per octave slope
            b0 = 0.99886f * b0 + white * 0.0555179f;
            b1 = 0.99332f * b1 + white * 0.0750759f;
            b2 = 0.96900f * b2 + white * 0.1538520f;
            b3 = 0.86650f * b3 + white * 0.3104856f;
            b4 = 0.55000f * b4 + white * 0.5329522f;
            b5 = -0.7616f * b5 - white * 0.0168980f;
            s[i] = (b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f) * 0.11f;
            b6 = white * 0.115926f;
        }
        return Scale(Normalize(new AudioClip(name, s, rate)), amplitude);
    }

    /// <summary>Deep rumbling noise (a random walk), for the cellar and distant thunder.</summary>
    public static AudioClip BrownNoise(float seconds, int seed = 1, float amplitude = 1f, string name = "brown", int rate = DefaultRate)
    {
        var random = new Random(seed);
        var s = new float[Frames(seconds, rate)];
        var last = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var white = (float)random.NextDouble() * 2f - 1f;
            last = (last + 0.02f * white) / 1.02f;
            s[i] = last;
        }
        return Scale(Normalize(new AudioClip(name, s, rate)), amplitude);
    }

    public static AudioClip Tone(Waveform shape, float hz, float seconds, float amplitude = 1f, string? name = null, int rate = DefaultRate) =>
        Sweep(shape, hz, hz, seconds, amplitude, name ?? $"{shape}{hz}", rate);

    public static AudioClip Sine(float hz, float seconds, float amplitude = 1f, string? name = null, int rate = DefaultRate) =>
        Tone(Waveform.Sine, hz, seconds, amplitude, name, rate);

    public static AudioClip Square(float hz, float seconds, float amplitude = 1f, string? name = null, int rate = DefaultRate) =>
        Tone(Waveform.Square, hz, seconds, amplitude, name, rate);

    public static AudioClip Saw(float hz, float seconds, float amplitude = 1f, string? name = null, int rate = DefaultRate) =>
        Tone(Waveform.Saw, hz, seconds, amplitude, name, rate);

    /// <summary>A tone whose pitch glides from one frequency to another (exponentially, as the ear hears steps).</summary>
    public static AudioClip Sweep(Waveform shape, float fromHz, float toHz, float seconds, float amplitude = 1f, string name = "sweep",
        int rate = DefaultRate)
    {
        var s = new float[Frames(seconds, rate)];
        fromHz = Math.Max(fromHz, 0.01f);
        toHz = Math.Max(toHz, 0.01f);
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = s.Length <= 1 ? 0f : i / (float)(s.Length - 1);
            var hz = fromHz * MathF.Pow(toHz / fromHz, t);
            s[i] = Wave(shape, (float)phase) * amplitude;
            phase += hz / rate;
            phase -= Math.Floor(phase);
        }
        return new AudioClip(name, s, rate);
    }

    /// <summary>
    /// Attack, decay, sustain and release over the clip's own length: rises to full in the attack, falls to the
    /// sustain level in the decay, holds, and fades to silence in the last <paramref name="release"/> seconds.
    /// </summary>
    public static AudioClip Envelope(AudioClip clip, float attack, float decay, float sustain, float release, string? name = null)
    {
        var src = clip.Samples;
        var s = new float[src.Length];
        var rate = clip.SampleRate;
        float a = Math.Max(0f, attack) * rate, d = Math.Max(0f, decay) * rate, r = Math.Max(0f, release) * rate;
        var releaseStart = src.Length - r;
        for (var i = 0; i < s.Length; i++)
        {
            float g;
            if (i < a)
                g = i / a;
            else if (i < a + d)
                g = 1f - (1f - sustain) * ((i - a) / d);
            else
                g = sustain;
            if (i >= releaseStart && r > 0f)
                g *= Math.Max(0f, (src.Length - i) / r);
            s[i] = src[i] * g;
        }
        return new AudioClip(name ?? clip.Name, s, rate);
    }

    /// <summary>A one-pole low-pass: keeps what lies below the cut-off (muffles, as through a wall).</summary>
    public static AudioClip LowPass(AudioClip clip, float cutoffHz, string? name = null) =>
        new(name ?? clip.Name, LowPass(clip.Samples, cutoffHz, clip.SampleRate), clip.SampleRate);

    /// <summary>A one-pole high-pass: keeps what lies above the cut-off (thin, hissing).</summary>
    public static AudioClip HighPass(AudioClip clip, float cutoffHz, string? name = null) =>
        new(name ?? clip.Name, HighPass(clip.Samples, cutoffHz, clip.SampleRate), clip.SampleRate);

    /// <summary>The low-pass on bare samples, for sound makers that shape their own buffers before making a clip.</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int rate = DefaultRate)
    {
        var s = new float[samples.Length];
        var alpha = OnePole(cutoffHz, rate);
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            y += alpha * (samples[i] - y);
            s[i] = y;
        }
        return s;
    }

    /// <summary>The high-pass on bare samples: what the low-pass takes away.</summary>
    public static float[] HighPass(float[] samples, float cutoffHz, int rate = DefaultRate)
    {
        var s = LowPass(samples, cutoffHz, rate);
        for (var i = 0; i < s.Length; i++)
            s[i] = samples[i] - s[i];
        return s;
    }

    /// <summary>
    /// The sound shortened by its crossfade (a quarter second, at most a quarter of it), the end fading into the start,
    /// so that a loop has no click where it wraps.
    /// </summary>
    public static float[] LoopSeam(float[] samples, int rate = DefaultRate)
    {
        var fade = Math.Min(samples.Length / 4, rate / 4);
        var s = new float[samples.Length - fade];
        Array.Copy(samples, s, s.Length);
        for (var i = 0; i < fade; i++)
        {
            var k = i / (float)fade;
            s[i] = samples[i] * k + samples[s.Length + i] * (1f - k);
        }
        return s;
    }

    public static AudioClip Scale(AudioClip clip, float gain, string? name = null)
    {
        var s = new float[clip.Samples.Length];
        for (var i = 0; i < s.Length; i++)
            s[i] = Math.Clamp(clip.Samples[i] * gain, -1f, 1f);
        return new AudioClip(name ?? clip.Name, s, clip.SampleRate);
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static AudioClip Normalize(AudioClip clip, float peak = 1f, string? name = null)
    {
        var max = 0f;
        foreach (var v in clip.Samples)
            max = Math.Max(max, MathF.Abs(v));
        return max <= 1e-9f ? new AudioClip(name ?? clip.Name, (float[])clip.Samples.Clone(), clip.SampleRate) : Scale(clip, peak / max, name);
    }

    /// <summary>Repeats of the sound, each <paramref name="delaySeconds"/> later and <paramref name="feedback"/> as loud.</summary>
    public static AudioClip Echo(AudioClip clip, float delaySeconds, float feedback, int repeats = 3, string? name = null)
    {
        var delay = Math.Max(1, (int)(delaySeconds * clip.SampleRate));
        repeats = Math.Max(0, repeats);
        var src = clip.Samples;
        var s = new float[src.Length + delay * repeats];
        var gain = 1f;
        for (var k = 0; k <= repeats; k++, gain *= feedback)
            for (var i = 0; i < src.Length; i++)
                s[i + k * delay] += src[i] * gain;
        return Clamp(new AudioClip(name ?? clip.Name, s, clip.SampleRate));
    }

    /// <summary>Sums the clips from their starts (the longest sets the length), clipped to -1..1.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips) => Mix(name, clips.Select(c => (c, 1f)).ToArray());

    public static AudioClip Mix(string name, params (AudioClip Clip, float Gain)[] parts)
    {
        if (parts.Length == 0)
            return Silence(0f, name);
        var rate = parts[0].Clip.SampleRate;
        var resampled = parts.Select(p => (Samples: Resample(p.Clip, rate), p.Gain)).ToArray();
        var s = new float[resampled.Max(p => p.Samples.Length)];
        foreach (var (samples, gain) in resampled)
            for (var i = 0; i < samples.Length; i++)
                s[i] += samples[i] * gain;
        return Clamp(new AudioClip(name, s, rate));
    }

    /// <summary>The clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        if (clips.Length == 0)
            return Silence(0f, name);
        var rate = clips[0].SampleRate;
        var parts = clips.Select(c => Resample(c, rate)).ToArray();
        var s = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(s, at);
            at += p.Length;
        }
        return new AudioClip(name, s, rate);
    }

    /// <summary>The samples of a clip at another sample rate (linear interpolation).</summary>
    public static float[] Resample(AudioClip clip, int rate)
    {
        if (clip.SampleRate == rate || clip.SampleRate <= 0)
            return clip.Samples;
        var src = clip.Samples;
        var n = (int)((long)src.Length * rate / clip.SampleRate);
        var s = new float[n];
        var step = clip.SampleRate / (double)rate;
        for (var i = 0; i < n; i++)
        {
            var x = i * step;
            var j = (int)x;
            var f = (float)(x - j);
            var a = src[Math.Min(j, src.Length - 1)];
            var b = src[Math.Min(j + 1, src.Length - 1)];
            s[i] = a + (b - a) * f;
        }
        return s;
    }

    private static AudioClip Clamp(AudioClip clip)
    {
        var s = clip.Samples;
        for (var i = 0; i < s.Length; i++)
            s[i] = Math.Clamp(s[i], -1f, 1f);
        return clip;
    }

    private static float Wave(Waveform shape, float phase) => shape switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => MathF.Sin(phase * MathF.Tau),
    };

    private static float OnePole(float cutoffHz, int rate)
    {
        if (!(cutoffHz > 0f))
            return 0f;
        var rc = 1f / (MathF.Tau * cutoffHz);
        var dt = 1f / rate;
        return dt / (rc + dt);
    }

    private static int Frames(float seconds, int rate) => float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Round(seconds * rate) : 0;
}

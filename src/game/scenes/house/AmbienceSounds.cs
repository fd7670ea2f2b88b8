namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's ambience beyond the zone loops: night, crickets, forest, sauna steam, snoring, the clock, the
/// generator, the attic grille and the child's record player. Built from the engine's noise, tones and filters; a fixed seed gives the same
/// samples every time.
/// </summary>
public sealed class AmbienceSounds
{
    // the clips are made on a worker while the scene goes on building, one after another in the order asked for
    private readonly ClipWorker worker;

    /// <param name="kept">The host's cache: a bank made again takes back the clips made before.</param>
    public AmbienceSounds(AssetCache? kept = null) => worker = new ClipWorker(kept, nameof(AmbienceSounds), this);
    private const int Rate = Synth.DefaultRate;

    /// <summary>A far wind over the fields, with an owl now and then: the night outside.</summary>
    public AudioClip Night() => worker.Make(() =>
    {
        var wind = Synth.LowPass(Synth.BrownNoise(12f, 31, 0.9f), 380f);
        var s = Copy(wind);
        Swell(s, 0.09f, 0.55f, 0.45f);
        foreach (var at in new[] { 2.5f, 3.1f, 8.4f })
            Add(s, Hoot(380f, 0.45f), at, 0.18f);
        return Loop("nightAmbience", s);
    });

    /// <summary>Two crickets at their own rates: trains of bright pulses.</summary>
    public AudioClip Crickets() => worker.Make(() =>
    {
        var s = new float[(int)(6f * Rate)];
        Chirps(s, 4300f, 0.42f, 3, 0.35f, 0f);
        Chirps(s, 4700f, 0.57f, 4, 0.22f, 0.13f);
        return Loop("crickets", s);
    });

    /// <summary>Leaves in the wind and a bird or two: the wood beyond the hedge.</summary>
    public AudioClip Forest() => worker.Make(() =>
    {
        var leaves = Synth.HighPass(Synth.LowPass(Synth.PinkNoise(10f, 37, 0.8f), 2600f), 500f);
        var s = Copy(leaves);
        Swell(s, 0.23f, 0.35f, 0.5f);
        foreach (var (at, hz) in new[] { (1.2f, 2900f), (1.45f, 3300f), (5.8f, 2500f), (6.0f, 2700f), (6.2f, 2500f) })
            Add(s, Warble(hz, 0.16f), at, 0.25f);
        return Loop("forest", s);
    });

    /// <summary>The stove's steam: a steady hiss.</summary>
    public AudioClip Steam() => worker.Make(() => Loop("saunaSteam", Copy(Synth.HighPass(Synth.WhiteNoise(3f, 41, 0.35f), 2500f))));

    /// <summary>A slow, rattling snore and its breath out.</summary>
    public AudioClip Snore() => worker.Make(() =>
    {
        const float cycle = 4f;
        var s = new float[(int)(cycle * Rate)];
        var breath = Synth.LowPass(Synth.WhiteNoise(cycle, 43, 1f), 900f).Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            if (t < 1.6f)
            {
                // drawing in: the throat rattles at about 28 Hz and grows louder
                var env = MathF.Sin(MathF.PI * t / 1.6f);
                var rattle = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 28f * t);
                s[i] = env * (0.55f * rattle * Saw(60f * t) + 0.35f * breath[i]);
            }
            else if (t > 1.9f && t < 3.3f)
                s[i] = 0.3f * MathF.Sin(MathF.PI * (t - 1.9f) / 1.4f) * breath[i];
        }
        return Loop("snore", s, 0.7f);
    });

    public AudioClip Tick() => worker.Make(() => Click("clockTik", 3200f));

    public AudioClip Tock() => worker.Make(() => Click("clockTak", 2300f));

    /// <summary>A few pulls of the cord and the engine catching.</summary>
    public AudioClip GeneratorStart() => worker.Make(() =>
    {
        var s = new float[(int)(2.4f * Rate)];
        var rumble = Synth.LowPass(Synth.BrownNoise(2.4f, 47, 1f), 300f).Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            // three pulls, then the engine speeds up to its running note
            var pull = t < 1.2f ? MathF.Max(0f, MathF.Sin(MathF.PI * (t % 0.4f) / 0.4f)) * 0.6f : 0f;
            var hz = t < 1.2f ? 12f : 12f + 33f * MathF.Min(1f, (t - 1.2f) / 0.9f);
            var engine = t < 1.2f ? 0f : MathF.Min(1f, (t - 1.2f) / 0.3f);
            s[i] = pull * rumble[i] + engine * 0.5f * Saw(hz * t) * (0.7f + 0.3f * rumble[i]);
        }
        return Normalised("generatorStart", s, 0.8f);
    });

    /// <summary>The engine running: a throbbing low saw with exhaust noise; loops.</summary>
    public AudioClip GeneratorRun() => worker.Make(() =>
    {
        var s = new float[2 * Rate];
        var exhaust = Synth.LowPass(Synth.WhiteNoise(2f, 53, 1f), 700f).Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var throb = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 22.5f * t);
            s[i] = throb * (0.45f * Saw(45f * t) + 0.2f * MathF.Sin(MathF.Tau * 90f * t) + 0.3f * exhaust[i]);
        }
        return Loop("generatorRun", s, 0.6f);
    });

    /// <summary>Old iron hinges dragged open.</summary>
    public AudioClip Grille() => worker.Make(() =>
    {
        var s = new float[(int)(1.6f * Rate)];
        var grit = Synth.HighPass(Synth.WhiteNoise(1.6f, 59, 1f), 1200f).Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t / 0.05f) * MathF.Max(0f, 1f - t / 1.6f);
            var hz = 340f - 120f * t / 1.6f + 18f * MathF.Sin(MathF.Tau * 7f * t);
            s[i] = env * (0.5f * Saw(hz * t) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 11f * t)) + 0.2f * grit[i]);
        }
        return Normalised("gallerVind", s, 0.8f);
    });

    /// <summary>
    /// A worn record of a music-box lullaby, dragging: each note sags in pitch as the turntable slows, over the
    /// needle's crackle, and the last one drops away.
    /// </summary>
    public AudioClip ScaryRecord() => worker.Make(() =>
    {
        const float seconds = 7.5f;
        var s = new float[(int)(seconds * Rate)];
        var crackle = Synth.HighPass(Synth.WhiteNoise(seconds, 61, 1f), 3000f).Samples;
        var pops = new GameRandom(67);
        // a falling lullaby line, in Hz, each note 0.62 s
        float[] tune = { 784f, 659f, 698f, 587f, 659f, 523f, 587f, 494f, 523f, 392f, 440f };
        const float note = 0.62f;
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var k = Math.Min(tune.Length - 1, (int)(t / note));
            var local = t - k * note;
            // wow: the speed wavers, and the whole record sinks toward its end
            var drag = (1f + 0.025f * MathF.Sin(MathF.Tau * 0.7f * t)) * (1f - 0.3f * MathF.Pow(t / seconds, 2f));
            phase += tune[k] * drag / Rate;
            var ring = MathF.Exp(-local / 0.35f) * MathF.Min(1f, local / 0.004f);
            var tone = (float)(Math.Sin(Math.Tau * phase) + 0.3 * Math.Sin(2.0 * Math.Tau * phase));
            var fade = MathF.Min(1f, (seconds - t) / 1.2f);
            var pop = pops.Range(0, 2000) == 0 ? 1f : 0f;
            s[i] = fade * (0.6f * ring * tone + 0.05f * crackle[i] + 0.5f * pop * crackle[i]);
        }
        return Normalised("scaryRecord", s, 0.75f);
    });

    private static AudioClip Click(string name, float hz)
    {
        var s = Copy(Synth.HighPass(Synth.WhiteNoise(0.03f, (int)hz, 1f), hz));
        for (var i = 0; i < s.Length; i++)
            s[i] *= MathF.Exp(-i / (0.004f * Rate));
        return Normalised(name, s, 0.6f);
    }

    private static float[] Hoot(float hz, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            // "hoo-hoo": two swells, the second a little lower
            var second = t > seconds / 2f;
            var local = second ? t - seconds / 2f : t;
            s[i] = MathF.Sin(MathF.PI * local / (seconds / 2f)) * MathF.Sin(MathF.Tau * (second ? hz * 0.94f : hz) * t);
        }
        return s;
    }

    private static float[] Warble(float hz, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var f = hz + 400f * MathF.Sin(MathF.Tau * 30f * t);
            s[i] = MathF.Sin(MathF.PI * t / seconds) * MathF.Sin(MathF.Tau * f * t);
        }
        return s;
    }

    /// <summary>Groups of <paramref name="pulses"/> short pulses, one group every <paramref name="every"/> seconds.</summary>
    private static void Chirps(float[] s, float hz, float every, int pulses, float gain, float offset)
    {
        const float pulse = 0.018f;
        const float gap = 0.03f;
        for (var start = offset; start < s.Length / (float)Rate - 0.2f; start += every)
            for (var p = 0; p < pulses; p++)
            {
                var at = (int)((start + p * gap) * Rate);
                var n = (int)(pulse * Rate);
                for (var i = 0; i < n && at + i < s.Length; i++)
                    s[at + i] += gain * MathF.Sin(MathF.PI * i / n) * MathF.Sin(MathF.Tau * hz * i / Rate);
            }
    }

    /// <summary>A slow rise and fall of loudness, so a noise bed breathes instead of hissing flat.</summary>
    private static void Swell(float[] s, float hz, float low, float depth)
    {
        for (var i = 0; i < s.Length; i++)
            s[i] *= low + depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hz * i / Rate));
    }

    private static void Add(float[] into, float[] part, float at, float gain)
    {
        var start = (int)(at * Rate);
        for (var i = 0; i < part.Length && start + i < into.Length; i++)
            into[start + i] += gain * part[i];
    }

    private static float Saw(float phase) => 2f * (phase - MathF.Floor(phase + 0.5f));

    private static float[] Copy(AudioClip clip) => (float[])clip.Samples.Clone();

    private static AudioClip Loop(string name, float[] s, float peak = 0.8f) => Normalised(name, Synth.LoopSeam(s, Rate), peak);

    private static AudioClip Normalised(string name, float[] s, float peak) => Synth.Normalize(new AudioClip(name, s, Rate), peak, name);
}

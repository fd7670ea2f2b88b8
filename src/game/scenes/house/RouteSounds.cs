namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The sounds of the three vehicles and of getting away in them: engines that start, idle, drive and stop, the
/// helicopter's rotor, crashes, the pouring of fuel and the short theme of a way out. Made from the engine's noise,
/// tones and filters; a fixed seed gives the same samples every time.
/// </summary>
public sealed class RouteSounds
{
    // the clips are made on a worker while the scene goes on building, one after another in the order asked for
    private readonly ClipWorker worker;

    /// <param name="kept">The host's cache: a bank made again takes back the clips made before.</param>
    public RouteSounds(AssetCache? kept = null) => worker = new ClipWorker(kept, nameof(RouteSounds), this);
    private const int Rate = Synth.DefaultRate;

    /// <summary>An outboard motor pulled twice and catching, then running up.</summary>
    public AudioClip BoatStart() => worker.Make(() => Engine("boatStart", 2.4f, 1.1f, 28f, 46f, 0.9f));

    /// <summary>The outboard going away down the tunnel: loud, then fading out.</summary>
    public AudioClip BoatAway() => worker.Make(() =>
    {
        var s = Samples(Engine("boatAwayEngine", 6f, 0f, 46f, 40f, 0.8f));
        for (var i = 0; i < s.Length; i++)
            s[i] *= MathF.Exp(-i / (float)Rate / 1.8f);
        return Normalised("boatAway", s, 0.8f);
    });

    /// <summary>A small car's starter turning over, then the engine catching.</summary>
    public AudioClip CarStart() => worker.Make(() => Engine("engineStart", 1.6f, 0.7f, 14f, 30f, 0.85f));

    /// <summary>The engine idling; loops.</summary>
    public AudioClip CarIdle() => worker.Make(() => Loop("engineOn", Samples(Engine("engineIdle", 2f, 0f, 30f, 30f, 0.6f))));

    /// <summary>The engine dying: a cough and a falling rattle.</summary>
    public AudioClip CarOff() => worker.Make(() =>
    {
        var s = Samples(Engine("engineOffRun", 1.2f, 0f, 30f, 9f, 0.7f));
        for (var i = 0; i < s.Length; i++)
            s[i] *= 1f - i / (float)s.Length;
        return Normalised("engineOff", s, 0.7f);
    });

    /// <summary>Revving hard: the engine climbs; loops at the top.</summary>
    public AudioClip CarForward() => worker.Make(() => Loop("carForward", Samples(Engine("carForwardRun", 2f, 0f, 48f, 62f, 0.8f))));

    /// <summary>Backing up: a lower engine and the whine of the reverse gear.</summary>
    public AudioClip CarReverse() => worker.Make(() =>
    {
        var s = Samples(Engine("carReverseRun", 2f, 0f, 36f, 36f, 0.6f));
        for (var i = 0; i < s.Length; i++)
            s[i] += 0.12f * MathF.Sin(MathF.Tau * 900f * i / Rate);
        return Loop("carReverse", s);
    });

    /// <summary>Metal and glass into brick: a heavy thump with a long scatter of debris.</summary>
    public AudioClip CrashWall() => worker.Make(() => Crash("crashWall", 1.8f, 70f, 2600f, 51));

    /// <summary>Backing into the garage's back wall: a duller, shorter bump.</summary>
    public AudioClip CrashBack() => worker.Make(() => Crash("crashBack", 1f, 60f, 1500f, 57));

    /// <summary>Into the shut garage door: a booming sheet of metal.</summary>
    public AudioClip CrashDoor() => worker.Make(() =>
    {
        var s = Samples(Crash("crashDoorHit", 1.6f, 55f, 1200f, 53));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            s[i] += 0.5f * MathF.Exp(-t / 0.7f) * (MathF.Sin(MathF.Tau * 97f * t) + 0.6f * MathF.Sin(MathF.Tau * 151f * t));
        }
        return Normalised("crashDoor", s, 0.9f);
    });

    /// <summary>The up-and-over door's motor winding it open: a whine rising over the rattle of its runners.</summary>
    public AudioClip GarageDoor() => worker.Make(() =>
    {
        const float len = 2.6f;
        var s = new float[(int)(len * Rate)];
        var rattle = Synth.LowPass(Synth.WhiteNoise(len, 89, 1f), 2200f).Samples;
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var swell = MathF.Min(1f, t / 0.15f) * MathF.Min(1f, (len - t) / 0.25f);
            phase += (120f + 25f * t / len) / Rate;
            s[i] = swell * (0.35f * MathF.Sin(MathF.Tau * phase) + 0.15f * MathF.Sin(MathF.Tau * 2f * phase) +
                0.3f * rattle[i] * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 13f * t)));
        }
        return Normalised("garageDoor", s, 0.7f);
    });

    /// <summary>The rotor beating and the turbine's whine; loops.</summary>
    public AudioClip Helicopter() => worker.Make(() =>
    {
        var s = new float[2 * Rate];
        var air = Synth.LowPass(Synth.WhiteNoise(2f, 61, 1f), 500f).Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            // the blades pass 6 times a second: each pass a thump of air
            var beat = MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * 6f * t), 6f);
            s[i] = 0.8f * beat * air[i] + 0.12f * MathF.Sin(MathF.Tau * 1800f * t) + 0.2f * air[i];
        }
        return Loop("helicopter", s, 0.75f);
    });

    /// <summary>Sparks crackling off the wreck after its hard landing, with the crunch of the landing first.</summary>
    public AudioClip Sparks() => worker.Make(() =>
    {
        var s = Samples(Crash("sparksCrash", 2.5f, 50f, 3000f, 67));
        var r = new Random(71);
        for (var t = 0.6f; t < 2.4f; t += 0.05f + (float)r.NextDouble() * 0.15f)
        {
            var at = (int)(t * Rate);
            for (var k = 0; k < Rate / 60 && at + k < s.Length; k++)
                s[at + k] += 0.5f * (float)(r.NextDouble() * 2 - 1) * (1f - k / (Rate / 60f));
        }
        return Normalised("sparks", s, 0.85f);
    });

    /// <summary>The wreck burning: a low roar with crackles; loops.</summary>
    public AudioClip Fire() => worker.Make(() =>
    {
        var s = Samples(Synth.LowPass(Synth.BrownNoise(3f, 79, 1f), 600f));
        var r = new Random(83);
        for (var t = 0.1f; t < 2.8f; t += 0.04f + (float)r.NextDouble() * 0.2f)
        {
            var at = (int)(t * Rate);
            for (var k = 0; k < Rate / 150 && at + k < s.Length; k++)
                s[at + k] += 0.4f * (float)(r.NextDouble() * 2 - 1);
        }
        return Loop("fire", s, 0.6f);
    });

    /// <summary>Fuel glugging out of the can; loops.</summary>
    public AudioClip Pouring() => worker.Make(() =>
    {
        var s = Samples(Synth.LowPass(Synth.PinkNoise(1.5f, 73, 0.4f), 1500f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            s[i] *= 0.6f + 0.4f * MathF.Sin(MathF.Tau * 5f * t);
            s[i] += 0.15f * MathF.Sin(MathF.Tau * (300f + 120f * MathF.Sin(MathF.Tau * 5f * t)) * t);
        }
        return Loop("fillingGas", s, 0.6f);
    });

    /// <summary>The theme of a way out: a slow rising pair of chords over a held bass; loops.</summary>
    public AudioClip Escape(string name, float rootHz) => worker.Make(() =>
    {
        const float len = 8f;
        var s = new float[(int)(len * Rate)];
        float[] first = { 1f, 1.25f, 1.5f };
        float[] second = { 1.125f, 1.5f, 1.6875f };
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var chord = t < len / 2f ? first : second;
            var within = t % (len / 2f);
            var swell = MathF.Sin(MathF.PI * within / (len / 2f));
            var v = 0.35f * MathF.Sin(MathF.Tau * rootHz * 0.5f * t);
            foreach (var k in chord)
                v += 0.18f * swell * MathF.Sin(MathF.Tau * rootHz * k * t);
            s[i] = v;
        }
        return Loop(name, s, 0.55f);
    });

    /// <summary>
    /// An engine: pulls of a cord or a starter for <paramref name="crankSeconds"/>, then firing from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/> with exhaust noise.
    /// </summary>
    private static AudioClip Engine(string name, float seconds, float crankSeconds, float fromHz, float toHz, float peak)
    {
        var s = new float[(int)(seconds * Rate)];
        var rumble = Synth.LowPass(Synth.BrownNoise(seconds, name.Length * 7 + 3, 1f), 400f).Samples;
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            if (t < crankSeconds)
            {
                s[i] = 0.5f * MathF.Max(0f, MathF.Sin(MathF.Tau * 5f * t)) * rumble[i];
                continue;
            }
            var run = (t - crankSeconds) / MathF.Max(0.01f, seconds - crankSeconds);
            var hz = fromHz + (toHz - fromHz) * MathF.Min(1f, run * 1.5f);
            phase += hz / Rate;
            var fire = 2f * (phase - MathF.Floor(phase + 0.5f));
            var catchUp = MathF.Min(1f, (t - crankSeconds) / 0.2f);
            s[i] = catchUp * (0.5f * fire + 0.35f * rumble[i] + 0.15f * MathF.Sin(MathF.Tau * 2f * hz * t));
        }
        return Normalised(name, s, peak);
    }

    private static AudioClip Crash(string name, float seconds, float thumpHz, float debrisHz, int seed)
    {
        var s = new float[(int)(seconds * Rate)];
        var debris = Synth.LowPass(Synth.WhiteNoise(seconds, seed, 1f), debrisHz).Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var thump = MathF.Sin(MathF.Tau * thumpHz * t * (1f + MathF.Exp(-t / 0.02f))) * MathF.Exp(-t / 0.18f);
            s[i] = 0.9f * thump + 0.6f * debris[i] * MathF.Exp(-t / (seconds * 0.35f));
        }
        return Normalised(name, s, 0.95f);
    }

    private static float[] Samples(AudioClip clip) => (float[])clip.Samples.Clone();

    private static AudioClip Loop(string name, float[] s, float peak = 0.8f) => Normalised(name, Synth.LoopSeam(s, Rate), peak);

    private static AudioClip Normalised(string name, float[] s, float peak) => Synth.Normalize(new AudioClip(name, s, Rate), peak, name);
}

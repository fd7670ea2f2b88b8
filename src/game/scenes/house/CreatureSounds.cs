namespace FiveDays.Game.Scenes.House;

/// <summary>The creatures' voices and noises, made by the synthesiser; each clip is made once per build.</summary>
public sealed class CreatureSounds
{
    private readonly Dictionary<string, AudioClip> made = new();
    // made on a worker while the scene goes on building
    private readonly ClipWorker worker;

    /// <param name="kept">The host's cache: a bank made again takes back the clips made before.</param>
    public CreatureSounds(AssetCache? kept = null) => worker = new ClipWorker(kept, nameof(CreatureSounds), this);

    /// <summary>A wet, rattling wheeze in and out; loops.</summary>
    public AudioClip BabyBreath() => Clip("babyBreath", () =>
    {
        var inhale = Synth.Envelope(Synth.LowPass(Synth.PinkNoise(1.1f, 3, 0.5f), 900f), 0.4f, 0.3f, 0.7f, 0.3f);
        var rattle = Synth.Envelope(Synth.LowPass(Synth.Square(38f, 1.3f, 0.25f), 400f), 0.2f, 0.4f, 0.6f, 0.5f);
        var exhale = Synth.Mix("exhale", (Synth.Envelope(Synth.LowPass(Synth.PinkNoise(1.3f, 4, 0.5f), 700f), 0.1f, 0.4f, 0.6f, 0.6f), 1f), (rattle, 1f));
        return Synth.Normalize(Synth.Concat("babyBreath", inhale, Synth.Silence(0.15f), exhale, Synth.Silence(0.5f)), 0.5f);
    });

    /// <summary>
    /// A thin infant shriek that cracks upward, and a breath of silence after it: a hunt calls its cry every step,
    /// so the silence is the pause between two cries.
    /// </summary>
    public AudioClip BabyShriek() => Clip("babySee", () => Synth.Concat("babySee",
        Synth.Envelope(Synth.Mix("shriek", (Synth.Sweep(Waveform.Saw, 620f, 1500f, 1.1f, 0.45f), 1f), (Synth.Sweep(Waveform.Square, 310f, 760f, 1.1f, 0.15f), 1f),
            (Synth.HighPass(Synth.WhiteNoise(1.1f, 17, 0.2f), 2500f), 1f)), 0.02f, 0.2f, 0.7f, 0.4f), Synth.Silence(2.6f)));

    /// <summary>A snarl and the snap of small teeth.</summary>
    public AudioClip BabyBite() => Clip("babyBite", () =>
    {
        var snarl = Synth.Envelope(Synth.LowPass(Synth.Mix("snarl", (Synth.Saw(140f, 0.5f, 0.5f), 1f), (Synth.BrownNoise(0.5f, 21), 0.6f)), 1200f), 0.02f, 0.2f, 0.6f, 0.2f);
        var snap = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.08f, 22, 0.9f), 1800f), 0.001f, 0.03f, 0.2f, 0.04f);
        return Synth.Normalize(Synth.Concat("babyBite", snarl, snap, Synth.Silence(0.1f), snap), 0.9f);
    });

    /// <summary>A long falling wail that chokes off.</summary>
    public AudioClip BabyDie() => Clip("babyDie", () =>
        Synth.Envelope(Synth.Mix("babyDie", (Synth.Sweep(Waveform.Saw, 900f, 180f, 2.4f, 0.4f), 1f), (Synth.LowPass(Synth.PinkNoise(2.4f, 23, 0.3f), 1500f), 1f)),
            0.03f, 0.5f, 0.7f, 1.2f));

    /// <summary>Greedy, wet chewing.</summary>
    public AudioClip BabyEat() => Clip("babyEat", () =>
        Synth.Concat("babyEat", Enumerable.Range(0, 12).SelectMany(i => new[] { Squelch(30 + i), Synth.Silence(0.12f + (i % 3) * 0.05f) }).ToArray()));

    /// <summary>A slow double heartbeat; loops.</summary>
    public AudioClip Heartbeat() => Clip("heartbeat", () =>
        Synth.Normalize(Synth.Concat("heartbeat", Thump(0.16f), Synth.Silence(0.12f), Thump(0.13f), Synth.Silence(0.6f)), 0.9f));

    /// <summary>A deep, bubbling roar from under water.</summary>
    public AudioClip MonsterRoar() => Clip("monsterRoar", () =>
        Synth.Envelope(Synth.Mix("monsterRoar", (Synth.LowPass(Synth.Saw(55f, 2.6f, 0.8f), 420f), 1f), (Synth.LowPass(Synth.BrownNoise(2.6f, 31), 700f), 0.8f),
            (Synth.LowPass(Synth.Square(7f, 2.6f, 0.3f), 200f), 0.6f)), 0.08f, 0.5f, 0.75f, 1f));

    /// <summary>Water thrown up and falling back.</summary>
    public AudioClip Splash() => Clip("monsterSplash", () =>
        Synth.Envelope(Synth.LowPass(Synth.WhiteNoise(1.6f, 33, 0.9f), 1600f), 0.01f, 0.3f, 0.35f, 1f));

    /// <summary>A low moan that rises out of the water and hangs; loops while the monster is called.</summary>
    public AudioClip MonsterCall() => Clip("monsterCall", () =>
        Synth.Envelope(Synth.Mix("monsterCall", (Synth.LowPass(Synth.Sweep(Waveform.Saw, 48f, 70f, 3f, 0.6f), 300f), 1f), (Synth.LowPass(Synth.PinkNoise(3f, 35, 0.3f), 500f), 1f)),
            0.6f, 0.6f, 0.7f, 1f));

    public AudioClip SpiderSee() => Clip("spiderSee", () =>
        Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.9f, 41, 0.7f), 2200f), 0.05f, 0.2f, 0.6f, 0.4f));

    public AudioClip SpiderAttack() => Clip("spiderAttack", () =>
    {
        var hiss = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.4f, 42, 0.8f), 1500f), 0.01f, 0.1f, 0.6f, 0.1f);
        var click = Synth.Envelope(Synth.Mix("click", (Synth.Square(900f, 0.05f, 0.6f), 1f)), 0.001f, 0.02f, 0.2f, 0.02f);
        return Synth.Normalize(Synth.Concat("spiderAttack", hiss, click, Synth.Silence(0.05f), click, Synth.Silence(0.05f), click), 0.9f);
    });

    public AudioClip SpiderDie() => Clip("spiderDie", () =>
        Synth.Envelope(Synth.Mix("spiderDie", (Synth.HighPass(Synth.WhiteNoise(1.2f, 43, 0.5f), 1200f), 1f), (Synth.Sweep(Waveform.Square, 600f, 90f, 1.2f, 0.2f), 1f)),
            0.02f, 0.3f, 0.5f, 0.6f));

    /// <summary>Tiny legs ticking on a floor; loops.</summary>
    public AudioClip Scuttle(string name, int seed) => Clip(name, () =>
        Synth.Concat(name, Enumerable.Range(0, 16).SelectMany(i => new[]
        {
            Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.015f, seed + i, 0.5f), 3000f), 0.001f, 0.005f, 0.3f, 0.005f),
            Synth.Silence(0.03f + (i * 7 % 5) * 0.01f),
        }).ToArray()));

    public AudioClip HatchFall() => Clip("luckaFaller", () =>
        Synth.Normalize(Synth.Concat("luckaFaller", Synth.Envelope(Synth.LowPass(Synth.BrownNoise(0.3f, 45), 900f), 0.001f, 0.1f, 0.3f, 0.15f),
            Thump(0.25f)), 0.9f));

    /// <summary>A harsh caw.</summary>
    public AudioClip Caw() => Clip("crowCaw", () =>
        Synth.Envelope(Synth.Mix("crowCaw", (Synth.LowPass(Synth.Sweep(Waveform.Saw, 640f, 420f, 0.45f, 0.6f), 2600f), 1f), (Synth.HighPass(Synth.WhiteNoise(0.45f, 51, 0.3f), 1800f), 1f)),
            0.01f, 0.1f, 0.7f, 0.15f));

    /// <summary>Wings beating hard; loops for a flock.</summary>
    public AudioClip Wings(string name, float beatsPerSecond) => Clip(name, () =>
    {
        var beat = Synth.Envelope(Synth.LowPass(Synth.PinkNoise(0.08f, 52, 0.8f), 1400f), 0.005f, 0.03f, 0.3f, 0.04f);
        return Synth.Concat(name, Enumerable.Range(0, (int)(beatsPerSecond * 2f)).SelectMany(_ => new[] { beat, Synth.Silence(1f / beatsPerSecond - 0.08f) }).ToArray());
    });

    public AudioClip Squeak(string name, float pitch) => Clip(name, () =>
        Synth.Envelope(Synth.Sweep(Waveform.Square, pitch, pitch * 1.4f, 0.25f, 0.35f), 0.005f, 0.05f, 0.6f, 0.08f));

    /// <summary>A low, rasping breath in and out; loops.</summary>
    public AudioClip Breath(string name, float seconds, int seed) => Clip(name, () =>
        Synth.Normalize(Synth.Concat(name, Synth.Envelope(Synth.LowPass(Synth.PinkNoise(seconds * 0.45f, seed, 0.6f), 800f), seconds * 0.2f, 0.1f, 0.8f, seconds * 0.15f),
            Synth.Silence(seconds * 0.1f), Synth.Envelope(Synth.LowPass(Synth.PinkNoise(seconds * 0.45f, seed + 1, 0.6f), 600f), 0.05f, seconds * 0.2f, 0.6f, seconds * 0.2f)), 0.6f));

    public AudioClip Scream(string name) => Clip(name, () =>
        Synth.Envelope(Synth.Mix(name, (Synth.Sweep(Waveform.Saw, 300f, 520f, 1.6f, 0.5f), 1f), (Synth.HighPass(Synth.WhiteNoise(1.6f, 61, 0.3f), 1500f), 1f)),
            0.02f, 0.3f, 0.7f, 0.6f));

    public AudioClip Clang(string name) => Clip(name, () =>
        Synth.Envelope(Synth.Mix(name, (Synth.Sine(1180f, 0.8f, 0.5f), 1f), (Synth.Sine(1710f, 0.8f, 0.3f), 1f), (Synth.HighPass(Synth.WhiteNoise(0.8f, 62, 0.3f), 3000f), 1f)),
            0.002f, 0.2f, 0.3f, 0.5f));

    /// <summary>Heavy steps at a walking or running pace; loops.</summary>
    public AudioClip Steps(string name, float stepSeconds) => Clip(name, () =>
        Synth.Concat(name, Thump(0.12f), Synth.Silence(stepSeconds - 0.12f), Thump(0.1f), Synth.Silence(stepSeconds - 0.1f)));

    /// <summary>A slow drone; loops.</summary>
    public AudioClip Drone(string name, float hz) => Clip(name, () =>
        Synth.Normalize(Synth.LowPass(Synth.Mix(name, (Synth.Saw(hz, 6f, 0.5f), 1f), (Synth.Saw(hz * 1.06f, 6f, 0.4f), 1f)), hz * 5f), 0.5f));

    public AudioClip Door(string name) => Clip(name, () =>
        Synth.Envelope(Synth.LowPass(Synth.Sweep(Waveform.Saw, 180f, 120f, 0.7f, 0.4f), 900f), 0.05f, 0.2f, 0.6f, 0.3f));

    private static AudioClip Thump(float seconds) =>
        Synth.Envelope(Synth.Sweep(Waveform.Sine, 90f, 45f, seconds, 0.9f), 0.005f, seconds * 0.6f, 0.2f, seconds * 0.3f, "thump");

    private static AudioClip Squelch(int seed) =>
        Synth.Envelope(Synth.LowPass(Synth.WhiteNoise(0.14f, seed, 0.6f), 500f + seed % 7 * 60f), 0.01f, 0.05f, 0.5f, 0.06f, "squelch");

    private AudioClip Clip(string name, Func<AudioClip> make)
    {
        if (!made.TryGetValue(name, out var clip))
            made[name] = clip = worker.Make(name, make);
        return clip;
    }
}

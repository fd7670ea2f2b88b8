namespace FiveDays.Game.Scenes.House;

/// <summary>The traps' and mechanisms' sounds, made by the synthesiser: iron snapping, hissing, grinding and creaking.</summary>
public sealed class MachineSounds
{
    // made on a worker while the scene goes on building
    private readonly ClipWorker worker;

    /// <param name="kept">The host's cache: a bank made again takes back the clips made before.</param>
    public MachineSounds(AssetCache? kept = null) => worker = new ClipWorker(kept, nameof(MachineSounds), this);
    private readonly Dictionary<string, AudioClip> made = new();

    /// <summary>Jaws slamming shut: a sharp clack with a ringing tail.</summary>
    public AudioClip TrapSnap() => Clip("beartrapSnap", () => Synth.Normalize(Synth.Mix("beartrapSnap",
        (Burst(0.08f, 4, 0.002f, 0.03f), 1f),
        (Ring(0.7f, 880f, 0.002f, 0.6f), 0.5f),
        (Ring(0.7f, 1320f, 0.002f, 0.4f), 0.3f),
        (Thud(0.2f, 70f), 0.6f)), 0.9f));

    public AudioClip TrapLanding() => Clip("beartrapOnFloor", () => Synth.Normalize(Synth.Mix("beartrapOnFloor",
        (Thud(0.25f, 90f), 1f), (Ring(0.3f, 620f, 0.002f, 0.25f), 0.25f)), 0.7f));

    /// <summary>A cold blast of gas.</summary>
    public AudioClip FreezeHiss() => Clip("freezeTrap", () =>
        Synth.Normalize(Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(1.6f, 21, 0.8f), 2500f), 0.02f, 0.3f, 0.6f, 0.9f, "freezeTrap"), 0.8f));

    /// <summary>Ice cracking and falling away.</summary>
    public AudioClip IceBreak() => Clip("iceBreak", () => Synth.Normalize(Synth.Concat("iceBreak",
        Burst(0.05f, 31, 0.001f, 0.02f), Synth.Silence(0.07f), Burst(0.08f, 32, 0.001f, 0.03f), Synth.Silence(0.04f),
        Synth.HighPass(Burst(0.5f, 33, 0.005f, 0.2f), 1800f)), 0.8f));

    /// <summary>Two iron halves grinding shut and clanging.</summary>
    public AudioClip IronLadyClose() => Clip("ironLadyClose", () => Synth.Normalize(Synth.Concat("ironLadyClose",
        Synth.Envelope(Synth.LowPass(Synth.Saw(48f, 0.35f, 0.6f), 700f), 0.02f, 0.1f, 0.8f, 0.05f),
        Synth.Mix("clang", (Ring(1.2f, 310f, 0.002f, 0.8f), 1f), (Ring(1.2f, 523f, 0.002f, 0.6f), 0.6f), (Burst(0.1f, 41, 0.002f, 0.04f), 0.8f))), 0.9f));

    public AudioClip TrapDoorOpen() => Clip("falluckaOpen", () => Synth.Normalize(Synth.Mix("falluckaOpen",
        (Burst(0.06f, 51, 0.001f, 0.02f), 0.8f), (Thud(0.5f, 55f), 1f), (Ring(0.6f, 180f, 0.01f, 0.4f), 0.4f)), 0.9f));

    public AudioClip TrapDoorClose() => Clip("falluckaClose", () => Synth.Normalize(Synth.Concat("falluckaClose",
        Synth.Envelope(Synth.LowPass(Synth.BrownNoise(1.2f, 52, 0.6f), 500f), 0.2f, 0.2f, 0.7f, 0.3f), Thud(0.35f, 70f)), 0.8f));

    /// <summary>A blade rushing down and chopping through.</summary>
    public AudioClip GuillotineCut() => Clip("giljotinCut", () => Synth.Normalize(Synth.Concat("giljotinCut",
        Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.3f, 61, 0.5f), 1200f), 0.25f, 0f, 1f, 0.02f),
        Synth.Mix("chop", (Thud(0.4f, 80f), 1f), (Burst(0.2f, 62, 0.002f, 0.08f), 0.7f), (Ring(0.5f, 740f, 0.002f, 0.3f), 0.3f))), 0.9f));

    /// <summary>A ratchet turning: one second of clicks over a low groan; played again and again while the crank turns.</summary>
    public AudioClip Crank() => Clip("vevLjud", () =>
    {
        var clicks = Synth.Concat("clicks", Enumerable.Range(0, 8).SelectMany(_ => new[] { Burst(0.02f, 71, 0.001f, 0.008f), Synth.Silence(0.105f) }).ToArray());
        var groan = Synth.Envelope(Synth.LowPass(Synth.Saw(62f, 1f, 0.3f), 400f), 0.1f, 0.2f, 0.8f, 0.1f);
        return Synth.Normalize(Synth.Mix("vevLjud", (clicks, 1f), (groan, 0.6f)), 0.7f);
    });

    /// <summary>A bolt shooting home under the trap door.</summary>
    public AudioClip TrapDoorLocked() => Clip("falluckaLocked", () => Synth.Normalize(Synth.Mix("falluckaLocked",
        (Burst(0.04f, 55, 0.001f, 0.015f), 1f), (Ring(0.4f, 660f, 0.002f, 0.2f), 0.5f), (Thud(0.15f, 120f), 0.6f)), 0.8f));

    /// <summary>An old iron lever groaning as it tips.</summary>
    public AudioClip LeverCreak() => Clip("giljotinSpak", () =>
        Synth.Normalize(Synth.Envelope(Synth.Sweep(Waveform.Saw, 220f, 140f, 0.6f, 0.5f, "giljotinSpak"), 0.02f, 0.2f, 0.5f, 0.2f), 0.6f));

    public AudioClip PlateClick() => Clip("tryckplatta", () => Synth.Normalize(Synth.Mix("tryckplatta",
        (Burst(0.03f, 81, 0.001f, 0.01f), 1f), (Thud(0.2f, 110f), 0.8f)), 0.8f));

    /// <summary>Stone grinding over stone; loops while the sliding door moves.</summary>
    public AudioClip SlidingDoor() => Clip("slidingDoor", () =>
        Synth.Normalize(Synth.Envelope(Synth.LowPass(Synth.BrownNoise(1.5f, 91, 0.8f), 900f), 0.1f, 0.1f, 0.9f, 0.1f), 0.6f));

    public AudioClip TileMove() => Clip("flyttaPlatta", () => Synth.Normalize(Synth.Mix("flyttaPlatta",
        (Synth.Envelope(Synth.LowPass(Synth.PinkNoise(0.25f, 101, 0.6f), 1600f), 0.02f, 0.05f, 0.7f, 0.08f), 1f), (Thud(0.12f, 160f), 0.6f)), 0.6f));

    /// <summary>The live floor's mains hum with a crackle now and then; loops.</summary>
    public AudioClip ElectricHum() => Clip("electricHum", () =>
    {
        var hum = Synth.Mix("hum", (Synth.Square(50f, 2f, 0.2f), 1f), (Synth.Sine(100f, 2f, 0.3f), 1f));
        var crackle = Synth.Concat("crackle", Synth.Silence(0.6f), Burst(0.04f, 111, 0.001f, 0.01f), Synth.Silence(0.9f), Burst(0.03f, 112, 0.001f, 0.01f),
            Synth.Silence(0.43f));
        return Synth.Normalize(Synth.Mix("electricHum", (Synth.LowPass(hum, 900f), 1f), (crackle, 0.5f)), 0.5f);
    });

    private AudioClip Clip(string name, Func<AudioClip> make)
    {
        if (!made.TryGetValue(name, out var clip))
            made[name] = clip = worker.Make(make);
        return clip;
    }

    private static AudioClip Burst(float seconds, int seed, float attack, float decay) =>
        Synth.Envelope(Synth.WhiteNoise(seconds, seed, 0.9f), attack, decay, 0f, 0f);

    private static AudioClip Ring(float seconds, float hz, float attack, float decay) =>
        Synth.Envelope(Synth.Sine(hz, seconds, 0.7f), attack, decay, 0.05f, seconds * 0.5f);

    private static AudioClip Thud(float seconds, float hz) =>
        Synth.Envelope(Synth.Sweep(Waveform.Sine, hz * 1.6f, hz, seconds, 0.9f), 0.003f, seconds * 0.6f, 0f, 0f);
}

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The sounds of the fight: a body hitting the boards, a blast, the pepper spray's hiss, the target boards' motor and
/// bell, the prison door and its pins, made from noise and tones. One seed always gives the same samples.
/// </summary>
public sealed class WeaponSounds
{
    // the clips are made on a worker while the scene goes on building, one after another in the order asked for
    private readonly ClipWorker worker;
    private int seed;

    /// <param name="kept">The host's cache: a bank made again with the same seed takes back the clips made before.</param>
    public WeaponSounds(int seed = 71, AssetCache? kept = null)
    {
        this.seed = seed;
        worker = new ClipWorker(kept, $"{nameof(WeaponSounds)}/{seed}", this);
    }

    /// <summary>A heavy body dropping onto the floor: low, dull, with a short rustle of clothes.</summary>
    public AudioClip BodyFall(string name = "ragdollFall") => worker.Make(() =>
        Synth.Normalize(Synth.Mix(name,
            (Synth.Envelope(Synth.Sweep(Waveform.Sine, 95f, 40f, 0.5f, 1f), 0.004f, 0.15f, 0.05f, 0.3f), 1f),
            (Synth.Envelope(Synth.LowPass(Synth.BrownNoise(0.5f, ++seed, 1f), 500f), 0.004f, 0.12f, 0.1f, 0.3f), 0.9f),
            (Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.3f, ++seed, 0.4f), 2500f), 0.01f, 0.1f, 0.05f, 0.15f), 0.3f)), 0.85f));

    /// <summary>Something brittle breaking apart: a crack and pieces scattering.</summary>
    public AudioClip Shatter(string name = "figureBreaks") => worker.Make(() =>
    {
        var crack = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.7f, ++seed, 1f), 1800f), 0.001f, 0.08f, 0.15f, 0.5f);
        var knock = Synth.Envelope(Synth.Sweep(Waveform.Sine, 180f, 70f, 0.5f, 0.9f), 0.002f, 0.1f, 0.05f, 0.3f);
        return Synth.Normalize(Synth.Mix(name, (crack, 0.8f), (knock, 1f)), 0.85f);
    });

    /// <summary>The blast: a hard crack, a deep boom and a long rumble that dies away.</summary>
    public AudioClip Blast(string name = "explosion") => worker.Make(() =>
    {
        var crack = Synth.Envelope(Synth.WhiteNoise(0.3f, ++seed, 1f), 0.001f, 0.06f, 0.1f, 0.2f);
        var boom = Synth.Envelope(Synth.Sweep(Waveform.Sine, 70f, 28f, 1.6f, 1f), 0.003f, 0.4f, 0.3f, 1.1f);
        var rumble = Synth.Envelope(Synth.LowPass(Synth.BrownNoise(2.4f, ++seed, 1f), 350f), 0.01f, 0.5f, 0.4f, 1.8f);
        return Synth.Normalize(Synth.Mix(name, (crack, 0.7f), (boom, 1f), (rumble, 0.9f)), 0.95f);
    });

    /// <summary>The pepper spray's hiss, one second long.</summary>
    public AudioClip Hiss(string name = "pepperSpray") => worker.Make(() =>
        Synth.Normalize(Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(1f, ++seed, 0.8f), 3000f), 0.03f, 0.1f, 0.8f, 0.2f, name), 0.7f));

    /// <summary>The target boards' motor, looped while they slide.</summary>
    public AudioClip Motor(string name = "skjutplattor") => worker.Make(() =>
    {
        var hum = Synth.Envelope(Synth.Square(55f, 2f, 0.3f), 0.05f, 0f, 1f, 0.05f);
        var whine = Synth.Sine(220f, 2f, 0.15f);
        var rattle = Synth.LowPass(Synth.PinkNoise(2f, ++seed, 0.3f), 900f);
        return Synth.Normalize(Synth.Mix(name, (Synth.LowPass(hum, 600f), 0.8f), (whine, 0.5f), (rattle, 0.5f)), 0.5f);
    });

    /// <summary>A hit on a board: a bright bell.</summary>
    public AudioClip Bell(string name, float hz = 1320f) => worker.Make(() =>
        Synth.Normalize(Synth.Mix(name,
            (Synth.Envelope(Synth.Sine(hz, 1.2f, 0.8f), 0.001f, 0.2f, 0.2f, 0.9f), 1f),
            (Synth.Envelope(Synth.Sine(hz * 2.76f, 0.6f, 0.4f), 0.001f, 0.1f, 0.05f, 0.4f), 0.5f)), 0.8f));

    /// <summary>A heavy lock springing open.</summary>
    public AudioClip Unlock(string name = "doorUnlock") => worker.Make(() =>
    {
        var clack = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.08f, ++seed, 1f), 1500f), 0.001f, 0.02f, 0.1f, 0.05f);
        var ring = Synth.Envelope(Synth.Sine(640f, 0.5f, 0.6f), 0.001f, 0.1f, 0.1f, 0.35f);
        var clunk = Synth.Envelope(Synth.Sweep(Waveform.Sine, 160f, 80f, 0.3f, 1f), 0.002f, 0.06f, 0.1f, 0.2f);
        return Synth.Normalize(Synth.Concat(name, Synth.Mix(name + "A", (clack, 0.8f), (ring, 0.6f)), clunk), 0.85f);
    });

    /// <summary>Iron bars swinging and coming to rest.</summary>
    public AudioClip Bars(string name, float hz = 240f) => worker.Make(() =>
    {
        var ring = Synth.Mix(name + "Ring",
            (Synth.Envelope(Synth.Sine(hz, 1f, 0.6f), 0.002f, 0.3f, 0.1f, 0.6f), 1f),
            (Synth.Envelope(Synth.Sine(hz * 2.3f, 1f, 0.4f), 0.002f, 0.2f, 0.05f, 0.6f), 0.6f));
        var scrape = Synth.Envelope(Synth.LowPass(Synth.PinkNoise(1f, ++seed, 0.6f), 1400f), 0.05f, 0.4f, 0.2f, 0.4f);
        return Synth.Normalize(Synth.Mix(name, (ring, 1f), (scrape, 0.6f)), 0.85f);
    });

    /// <summary>A small metal part dropping onto boards.</summary>
    public AudioClip Tink(string name) => worker.Make(() =>
        Synth.Normalize(Synth.Envelope(Synth.Mix(name, (Synth.Sine(2100f, 0.3f, 0.6f), 1f), (Synth.Sine(3400f, 0.3f, 0.3f), 0.6f)),
            0.001f, 0.08f, 0.05f, 0.2f), 0.7f));

    /// <summary>The crackle of a spark, looped while it shows.</summary>
    public AudioClip Crackle(string name = "sparkle") => worker.Make(() =>
        Synth.Normalize(Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(1.5f, ++seed, 0.5f), 4000f), 0.02f, 0f, 1f, 0.02f, name), 0.35f));
}

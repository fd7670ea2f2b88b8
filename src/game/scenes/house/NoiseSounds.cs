namespace FiveDays.Game.Scenes.House;

/// <summary>The sounds of things falling in the house, made from noise and tones.</summary>
public sealed class NoiseSounds
{
    // the clips are made on a worker while the scene goes on building, one after another in the order asked for
    private readonly ClipWorker worker;
    private int seed;

    /// <param name="kept">The host's cache: a bank made again with the same seed takes back the clips made before.</param>
    public NoiseSounds(int seed = 41, AssetCache? kept = null)
    {
        this.seed = seed;
        worker = new ClipWorker(kept, $"{nameof(NoiseSounds)}/{seed}", this);
    }

    /// <summary>Something wooden hitting the boards: a dull knock over a short burst of noise.</summary>
    public AudioClip Crash(string name, float pitch = 90f, float seconds = 0.7f) => worker.Make(() =>
    {
        var knock = Synth.Envelope(Synth.Sweep(Waveform.Sine, pitch * 2.2f, pitch, seconds, 0.9f), 0.002f, 0.12f, 0.05f, seconds * 0.6f);
        var burst = Synth.Envelope(Synth.LowPass(Synth.PinkNoise(seconds, ++seed, 0.9f), 2200f), 0.002f, 0.08f, 0.08f, seconds * 0.7f);
        return Synth.Normalize(Synth.Mix(name, (knock, 1f), (burst, 0.8f)), 0.9f);
    });

    /// <summary>A painting's frame and glass: a crack, a knock and a rattle.</summary>
    public AudioClip[] PaintingCrashes() =>
        [Crash("tavlaFall1", 110f), Glass("tavlaFall2"), Crash("tavlaFall3", 150f, 0.5f)];

    public AudioClip Glass(string name) => worker.Make(() =>
    {
        var crack = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.5f, ++seed, 0.9f), 3500f), 0.001f, 0.05f, 0.15f, 0.35f);
        var ring = Synth.Envelope(Synth.Sine(2900f, 0.5f, 0.4f), 0.001f, 0.2f, 0.1f, 0.25f);
        return Synth.Normalize(Synth.Mix(name, (crack, 1f), (ring, 0.5f), (Crash("glassKnock" + seed, 140f, 0.3f), 0.6f)), 0.85f);
    });

    /// <summary>Light things clattering down one after another (boards, tin, a candlestick).</summary>
    public AudioClip Clatter(string name, float hz = 700f, int hits = 3) => worker.Make(() =>
    {
        var parts = new AudioClip[hits];
        for (var i = 0; i < hits; i++)
        {
            var len = 0.14f + 0.05f * i;
            var tone = Synth.Envelope(Synth.Square(hz * (1f - 0.12f * i), len, 0.5f), 0.001f, 0.03f, 0.05f, len * 0.8f);
            var tick = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(len, ++seed, 0.8f), 1800f), 0.001f, 0.02f, 0.02f, len * 0.8f);
            parts[i] = Synth.Mix(name + "Hit" + i, (Synth.LowPass(tone, 2500f), 0.7f), (tick, 0.6f));
        }
        return Synth.Normalize(Synth.Concat(name, parts), 0.85f);
    });

    /// <summary>A cardboard box landing: soft and low.</summary>
    public AudioClip Thud(string name) => worker.Make(() =>
        Synth.Normalize(Synth.Mix(name,
            (Synth.Envelope(Synth.Sweep(Waveform.Sine, 120f, 55f, 0.4f, 1f), 0.003f, 0.1f, 0.05f, 0.25f), 1f),
            (Synth.Envelope(Synth.LowPass(Synth.BrownNoise(0.4f, ++seed, 1f), 600f), 0.003f, 0.1f, 0.1f, 0.25f), 0.8f)), 0.8f));

    /// <summary>A tall clock striking three: a bell tone that rings out.</summary>
    public AudioClip Strike(string name) => worker.Make(() =>
    {
        var bell = Synth.Mix(name + "Bell",
            (Synth.Envelope(Synth.Sine(523f, 1.1f, 0.8f), 0.002f, 0.3f, 0.2f, 0.8f), 1f),
            (Synth.Envelope(Synth.Sine(1046f * 1.01f, 1.1f, 0.4f), 0.002f, 0.15f, 0.1f, 0.9f), 0.6f),
            (Synth.Envelope(Synth.Sine(1570f, 0.6f, 0.3f), 0.002f, 0.1f, 0.05f, 0.5f), 0.4f));
        return Synth.Normalize(Synth.Concat(name, bell, bell, bell), 0.8f);
    });
}

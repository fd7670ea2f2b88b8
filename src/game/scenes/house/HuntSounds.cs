/*
 * Builds short clips from synthesised waves and noise, with no recorded audio. The public methods
 * hold only recipes: each passes a name and a maker to Clip, directly or through Set, and Clip
 * hands a maker to the worker only the first time its name is asked for. Makers combine Synth
 * calls with the private static builders (Thump, Note, Clink, Squelch, Mutter, Cackle), which
 * touch no instance state. Noise and random pitches take fixed seeds, so a recipe does not vary
 * from run to run.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>The hunt's sounds, made by the synthesiser: the old people's voices, their chores, the hunt track and the game-over scenes.</summary>
public sealed class HuntSounds
{
    /// <summary>
    /// Keyed by clip name alone, so a name must stand for one recipe. Makers must not call Clip or
    /// Set, which would touch this plain dictionary from the worker.
    /// </summary>
    private readonly Dictionary<string, AudioClip> made = new();
    // made on a worker while the scene goes on building
    private readonly ClipWorker worker;

    /// <param name="kept">The host's cache: a bank made again takes back the clips made before.</param>
    public HuntSounds(AssetCache? kept = null) => worker = new ClipWorker(kept, nameof(HuntSounds), this);

    /// <summary>A slow, low drone under a heartbeat and a thin wavering note; loops.</summary>
    public AudioClip HuntTrack() => Clip("huntTrack", () =>
    {
        const float length = 8f;
        var drone = Synth.LowPass(Synth.Mix("drone", (Synth.Saw(55f, length, 0.5f), 1f), (Synth.Saw(58.3f, length, 0.4f), 1f)), 300f);
        // One beat lasts 0.14 + 0.16 + 0.12 + 0.58 = 1 s, so eight fill the 8 s loop. Changing any
        // of these times, or the length, moves the heartbeat off the loop point.
        var beat = Synth.Concat("beats", Enumerable.Range(0, 8).SelectMany(_ => new[] { Thump(0.14f), Synth.Silence(0.16f), Thump(0.12f), Synth.Silence(0.58f) }).ToArray());
        var high = Synth.Envelope(Synth.Sweep(Waveform.Sine, 930f, 880f, length, 0.08f), 2f, 1f, 1f, 2f);
        return Synth.Normalize(Synth.Mix("huntTrack", (drone, 0.6f), (Fit(beat, length), 0.9f), (high, 1f)), 0.8f);
    });

    /// <summary>
    /// Syllables and seconds grow together to keep the pace steady: 5 in 1.4 s, 6 in 1.7 s, 7 in 2
    /// s, about 0.28 s each. His talk takes seeds from 10 up, so the two voices do not share a
    /// rhythm of pitches.
    /// </summary>
    public AudioClip[] HerTalk() => Set("hagvorTalk", 3, i => Mutter(190f + i * 25f, 5 + i, 1.4f + i * 0.3f, i));
    public AudioClip[] HerLaugh() => Set("hagvorLaugh", 2, i => Cackle(430f + i * 40f, 6 + i, 0.13f));
    public AudioClip[] HisTalk() => Set("brumlekTalk", 3, i => Mutter(95f + i * 12f, 4 + i, 1.6f + i * 0.3f, 10 + i));
    public AudioClip[] HisLaugh() => Set("brumlekLaugh", 2, i => Cackle(150f + i * 15f, 4 + i, 0.22f));

    /// <summary>A slow phrase in a minor key, the notes ringing on; loops.</summary>
    public AudioClip Piano() => Clip("piano", () =>
    {
        float[] notes = { 220f, 261.6f, 329.6f, 311.1f, 293.7f, 261.6f, 246.9f, 220f };
        return Synth.Normalize(Synth.Concat("piano", notes.Select(n => Note(n, 0.75f)).ToArray()), 0.5f);
    });

    /// <summary>Running water with now and then the clink of a plate; loops.</summary>
    public AudioClip Dishes() => Clip("dishes", () =>
    {
        var water = Synth.LowPass(Synth.PinkNoise(6f, 7, 0.4f), 1800f);
        // The parts add up to 6.45 s, and Fit cuts them to the water's 6 s. The last clink ends at
        // 4.45 s, so only closing silence is lost.
        var clinks = Synth.Concat("clinks", Synth.Silence(0.7f), Clink(2400f), Synth.Silence(1.6f), Clink(2900f), Synth.Silence(1.1f), Clink(2150f), Synth.Silence(2f));
        return Synth.Mix("dishes", (water, 0.6f), (Fit(clinks, 6f), 0.7f));
    });

    /// <summary>
    /// The pitch counts only on the first call for a name; a later call with another pitch gets the
    /// first clip back.
    /// </summary>
    public AudioClip Laugh(string name, float pitch) => Clip(name, () => Cackle(pitch, 8, 0.15f));

    public AudioClip Splash(string name) => Clip(name, () =>
        Synth.Envelope(Synth.LowPass(Synth.WhiteNoise(1.2f, 3, 0.8f), 1400f), 0.01f, 0.3f, 0.4f, 0.8f, name));

    public AudioClip Roar(string name) => Clip(name, () =>
        Synth.Envelope(Synth.Mix(name, (Synth.LowPass(Synth.Saw(70f, 1.8f, 0.8f), 500f), 1f), (Synth.LowPass(Synth.BrownNoise(1.8f, 5), 800f), 0.7f)),
            0.05f, 0.4f, 0.7f, 0.8f, name));

    public AudioClip Scream(string name) => Clip(name, () =>
        Synth.Envelope(Synth.Mix(name, (Synth.Sweep(Waveform.Saw, 700f, 1100f, 1.4f, 0.4f), 1f), (Synth.HighPass(Synth.WhiteNoise(1.4f, 9, 0.2f), 2000f), 1f)),
            0.02f, 0.3f, 0.6f, 0.6f, name));

    /// <summary>
    /// Ten squelches of 0.16 s, each with a 0.18 s gap, make 3.4 s. The index seeds the noise and
    /// raises the filter, so no two bites are alike.
    /// </summary>
    public AudioClip Chewing(string name) => Clip(name, () =>
        Synth.Concat(name, Enumerable.Range(0, 10).SelectMany(i => new[] { Squelch(i), Synth.Silence(0.18f) }).ToArray()));

    public AudioClip Knock(string name) => Clip(name, () =>
        Synth.Concat(name, Thump(0.2f), Synth.Silence(0.25f), Thump(0.2f), Synth.Silence(0.25f), Thump(0.25f)));

    public AudioClip Buzz(string name) => Clip(name, () =>
        Synth.Envelope(Synth.Mix(name, (Synth.Square(60f, 3f, 0.3f), 1f), (Synth.HighPass(Synth.WhiteNoise(3f, 13, 0.4f), 3000f), 1f)), 0.01f, 0.2f, 0.8f, 0.5f, name));

    private static AudioClip Thump(float seconds) =>
        Synth.Envelope(Synth.Sweep(Waveform.Sine, 90f, 45f, seconds, 0.9f), 0.005f, seconds * 0.6f, 0.2f, seconds * 0.3f, "thump");

    private static AudioClip Note(float hz, float seconds) =>
        Synth.Envelope(Synth.Mix("note", (Synth.Sine(hz, seconds, 0.6f), 1f), (Synth.Sine(hz * 2f, seconds, 0.2f), 1f), (Synth.Tone(Waveform.Triangle, hz * 3f, seconds, 0.08f), 1f)),
            0.005f, 0.3f, 0.35f, 0.3f, "note");

    /// <summary>
    /// The second partial is at 1.51 times the first, not a whole multiple as in Note, which makes
    /// it ring like struck ware rather than a musical note.
    /// </summary>
    private static AudioClip Clink(float hz) =>
        Synth.Envelope(Synth.Mix("clink", (Synth.Sine(hz, 0.35f, 0.5f), 1f), (Synth.Sine(hz * 1.51f, 0.35f, 0.25f), 1f)), 0.002f, 0.1f, 0.2f, 0.2f, "clink");

    private static AudioClip Squelch(int seed) =>
        Synth.Envelope(Synth.LowPass(Synth.WhiteNoise(0.16f, 20 + seed, 0.6f), 600f + seed * 40f), 0.01f, 0.05f, 0.5f, 0.08f, "squelch");

    /// <summary>Muttered syllables: short voiced sweeps with breath between them.</summary>
    private static AudioClip Mutter(float pitch, int syllables, float seconds, int seed)
    {
        var random = new Random(seed);
        // Each syllable's share is split 0.7 voice and 0.3 breath, so the whole phrase lasts the
        // given seconds.
        var each = seconds / syllables;
        var parts = new List<AudioClip>();
        for (var i = 0; i < syllables; i++)
        {
            // Starts between 0.9 and 1.2 times the pitch; for 190 Hz, 171 to 228 Hz. The sweep
            // then falls by 15 percent.
            var from = pitch * (0.9f + (float)random.NextDouble() * 0.3f);
            var voiced = Synth.LowPass(Synth.Sweep(Waveform.Saw, from, from * 0.85f, each * 0.7f, 0.5f), pitch * 4f);
            parts.Add(Synth.Envelope(voiced, 0.02f, each * 0.2f, 0.6f, each * 0.25f));
            // Multiplying the seed by 31 keeps the breath noise of different phrases apart as long
            // as a phrase has at most 31 syllables.
            parts.Add(Synth.Scale(Synth.LowPass(Synth.WhiteNoise(each * 0.3f, seed * 31 + i, 0.08f), 2500f), 1f));
        }
        return Synth.Normalize(Synth.Concat("mutter", parts.ToArray()), 0.7f);
    }

    /// <summary>A laugh: falling bursts, each a little lower than the last.</summary>
    private static AudioClip Cackle(float pitch, int bursts, float each)
    {
        var parts = new List<AudioClip>();
        for (var i = 0; i < bursts; i++)
        {
            // Falls by 4 percent of the starting pitch per burst: the eighth burst is at 0.72 of
            // it. The factor reaches zero at the 26th burst, so keep the count at 25 or below.
            var p = pitch * (1f - i * 0.04f);
            var voiced = Synth.Mix("burst", (Synth.LowPass(Synth.Sweep(Waveform.Saw, p * 1.15f, p, each, 0.5f), p * 5f), 1f),
                (Synth.HighPass(Synth.WhiteNoise(each, 40 + i, 0.12f), 1500f), 1f));
            parts.Add(Synth.Envelope(voiced, 0.01f, each * 0.5f, 0.4f, each * 0.3f));
            // The gap scales with the burst, so a laugh lasts bursts * each * 1.45: 8 bursts of
            // 0.15 s take 1.74 s.
            parts.Add(Synth.Silence(each * 0.45f));
        }
        return Synth.Normalize(Synth.Concat("cackle", parts.ToArray()), 0.8f);
    }

    /// <summary>Cuts or pads a clip to an exact length, so mixed loops stay in step.</summary>
    private static AudioClip Fit(AudioClip clip, float seconds)
    {
        var frames = (int)(seconds * clip.SampleRate);
        // The new array starts as zeros, so a clip that is too short ends in silence. One sample
        // is counted per frame, which holds for mono clips only.
        var s = new float[frames];
        Array.Copy(clip.Samples, s, Math.Min(frames, clip.Samples.Length));
        return new AudioClip(clip.Name, s, clip.SampleRate);
    }

    private AudioClip Clip(string name, Func<AudioClip> make)
    {
        if (!made.TryGetValue(name, out var clip))
            made[name] = clip = worker.Make(name, make);
        return clip;
    }

    /// <summary>
    /// Names count from 1 while the maker's index counts from 0: "hagvorTalk1" comes from make(0).
    /// ToArray requests the whole set at once, and a repeated call returns a new array of the same
    /// clips.
    /// </summary>
    private AudioClip[] Set(string name, int count, Func<int, AudioClip> make) =>
        Enumerable.Range(0, count).Select(i => Clip(name + (i + 1), () => make(i))).ToArray();
}

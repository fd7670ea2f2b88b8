/*
 * Builds the game's sound effects by arithmetic, with no recordings. Each public method passes a
 * name and a make function to Clip, or to Set when a sound has numbered variants, and the worker
 * runs that function later. A make function starts from one buffer, whose length becomes the
 * clip's length, and layers the private pieces onto it with Mix. Clip then scales the result to a
 * chosen peak, so levels inside a make function only set the balance between layers. The noisy
 * pieces draw from one shared random source, so the order in which clips are made affects their
 * samples.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The player's sounds, made from noise, tones and resonators: every surface has its own steps, so the floor
/// can be told by ear. The same seed always gives the same samples.
/// </summary>
public sealed class HouseSounds
{
    // the engine's filters run at its own rate unless told otherwise
    public const int Rate = Synth.DefaultRate;

    /// <summary>
    /// Random is not built for use by several threads at once, so draw from it only inside a make
    /// function handed to the worker. One draw more or less in a clip shifts the samples of those
    /// made after it.
    /// </summary>
    private readonly Random random;
    // the clips are made on a worker in the order asked for: they draw from the one random source
    private readonly ClipWorker worker;

    /// <param name="kept">The host's cache: a bank made again with the same seed takes back the clips made before.</param>
    public HouseSounds(int seed = 5, AssetCache? kept = null)
    {
        random = new Random(seed);
        // The seed is part of the key, so banks with different seeds do not take each other's
        // clips from the cache.
        worker = new ClipWorker(kept, $"{nameof(HouseSounds)}/{seed}", this);
    }

    // ---- footsteps ---------------------------------------------------------------------------------------

    /// <summary>Indoor boards: a soft heel thump, a dry scuff and now and then a short creak.</summary>
    public AudioClip[] WoodSteps() => Set("stepWood", 4, i =>
    {
        // The heel rises by 6 Hz a variant: 85, 91, 97 and 103 Hz. This buffer fixes the step at
        // 0.16 s.
        var s = Thump(0.16f, 85f + i * 6f, 0.035f, 0.7f);
        Mix(s, Band(Noise(0.06f), 900f, 0.6f, Decay(0.06f, 0.012f)), 0.5f);
        // Only the variants with i = 0 and 2, stepWood1 and stepWood3, creak. The others skip the
        // creak's random draws too.
        if (i % 2 == 0)
            Mix(s, Creak(0.14f, 420f + i * 25f, 26f + i * 3f), 0.25f, 0.03f);
        return s;
    });

    /// <summary>Cellar and sewer concrete: a hard, bright heel click with grit.</summary>
    public AudioClip[] ConcreteSteps() => Set("stepConcrete", 4, i =>
    {
        var s = Synth.HighPass(Shape(Noise(0.09f), Decay(0.09f, 0.008f)), 1800f + i * 200f);
        Mix(s, Thump(0.05f, 140f, 0.01f, 0.3f), 1f);
        // The grit starts 35 ms after the heel and ends at 85 ms, just inside the 90 ms buffer.
        Mix(s, Synth.HighPass(Shape(Noise(0.05f), Decay(0.05f, 0.015f)), 3500f), 0.35f, 0.035f);
        return Gain(s, 0.9f);
    });

    /// <summary>The balcony's loose outdoor boards: hollow and ringing.</summary>
    public AudioClip[] BalkongSteps() => Set("stepBalkong", 4, i =>
    {
        // The upper partials sit at 2.03 and 3.1 times this pitch. Being off whole multiples, they
        // sound like a struck board and not like a musical note.
        var f = 170f + i * 14f;
        var s = Ring(0.22f, new[] { f, f * 2.03f, f * 3.1f }, new[] { 0.6f, 0.3f, 0.12f }, 0.07f);
        Mix(s, Band(Noise(0.04f), 1500f, 0.7f, Decay(0.04f, 0.01f)), 0.4f);
        return s;
    });

    /// <summary>Attic boards: deep, dusty, and they groan under the weight.</summary>
    public AudioClip[] VindSteps() => Set("stepVind", 4, i =>
    {
        var s = Thump(0.2f, 62f + i * 4f, 0.06f, 0.8f);
        Mix(s, Creak(0.3f, 260f + i * 30f, 18f + i * 4f), 0.45f, 0.05f);
        Mix(s, Synth.LowPass(Shape(Noise(0.12f), Decay(0.12f, 0.04f)), 700f), 0.4f);
        return s;
    });

    /// <summary>The rug: a muffled pad with hardly any attack.</summary>
    public AudioClip[] MattaSteps() => Set("stepMatta", 4, i =>
    {
        // Two low-pass passes in a row cut the highs more steeply than one. The 20 ms rise below
        // replaces the sharp heel, and the 0.4 peak keeps the rug quieter than the other floors,
        // which Clip would otherwise bring to the same level.
        var n = Synth.LowPass(Synth.LowPass(Noise(0.14f), 380f + i * 30f), 380f);
        return Shape(n, Envelope(0.14f, 0.02f, 0.05f));
    }, 0.4f);

    /// <summary>Gravel on the grounds: a crunch of many small stones.</summary>
    public AudioClip[] GrusSteps() => Set("stepGrus", 4, i =>
    {
        var len = 0.24f;
        var s = new float[Frames(len)];
        var grains = 28 + i * 4;
        for (var g = 0; g < grains; g++)
        {
            // The power of 1.6 crowds the stones towards the start: a draw of 0.5 gives 0.33, or
            // about 0.073 s, so half of them fall before that. Taking 0.02 s off the length leaves
            // room for the last 12 ms grain.
            var at = (float)Math.Pow(random.NextDouble(), 1.6) * (len - 0.02f);
            var grain = Synth.HighPass(Shape(Noise(0.012f), Decay(0.012f, 0.002f)), 2000f);
            Mix(s, grain, 0.25f + (float)random.NextDouble() * 0.35f, at);
        }
        // One decay over the whole crunch makes late stones fainter, on top of each grain's own
        // random level.
        return Shape(s, Decay(len, 0.09f));
    });

    /// <summary>The roof's tin: a metallic clank that rings on.</summary>
    public AudioClip[] TakSteps() => Set("stepTak", 4, i =>
    {
        var f = 480f + i * 37f;
        var s = Ring(0.35f, new[] { f, f * 2.76f, f * 4.4f, f * 5.9f }, new[] { 0.45f, 0.3f, 0.2f, 0.1f }, 0.12f);
        Mix(s, Synth.HighPass(Shape(Noise(0.02f), Decay(0.02f, 0.004f)), 2500f), 0.5f);
        return s;
    });

    /// <summary>Wading: a splash that swells and drains away.</summary>
    public AudioClip[] WaterSteps() => Set("stepWater", 3, i => Splash(0.35f + i * 0.04f, 0.6f));

    /// <summary>The nightmare's concrete: wet and sticky, each step tears loose.</summary>
    public AudioClip[] StickySteps() => Set("stepSticky", 3, i =>
    {
        var s = Synth.LowPass(Shape(Noise(0.22f), Envelope(0.22f, 0.03f, 0.1f)), 600f);
        Mix(s, Glide(0.18f, 180f + i * 20f, 70f, 0.4f), 0.6f, 0.03f);
        // The tearing sound comes at 0.16 s, while the wet body is already fading; its release
        // begins at 0.12 s.
        Mix(s, Band(Noise(0.05f), 2400f, 0.8f, Decay(0.05f, 0.01f)), 0.3f, 0.16f);
        return s;
    });

    // ---- the player's own sounds -------------------------------------------------------------------------

    public AudioClip CaughtSting() => Clip("caughtSting", () =>
    {
        // 220 and 233 Hz lie 13 Hz apart, so they beat against each other about thirteen times a
        // second and make the chord rough.
        var s = Ring(1.6f, new[] { 220f, 233f, 311f, 466f }, new[] { 0.3f, 0.3f, 0.25f, 0.2f }, 0.7f);
        Mix(s, Glide(1.2f, 900f, 300f, 0.25f), 0.6f);
        Mix(s, Thump(0.5f, 50f, 0.2f, 1f), 0.8f);
        return s;
    });

    public AudioClip CaughtNightmare() => Clip("caughtNightmare", () =>
    {
        // The rumble rises in 0.1 s and fades over its last 1.2 s. The glide added next has the
        // same 2 s length, so neither layer is cut.
        var s = Shape(Synth.LowPass(Noise(2f), 300f), Envelope(2f, 0.1f, 1.2f));
        Mix(s, Glide(2f, 60f, 35f, 0.7f), 0.8f);
        return Gain(s, 1.4f);
    });

    public AudioClip Hit() => Clip("playerHit", () =>
    {
        var s = Thump(0.3f, 70f, 0.08f, 1f);
        // A single vowel pair keeps the formants still, which gives a grunt. It enters 40 ms after
        // the blow, and Mix drops the part that runs past 0.3 s.
        Mix(s, Voice(0.35f, 150f, new[] { (700f, 1200f) }, 0.6f), 0.5f, 0.04f);
        return s;
    });

    /// <summary>Cloth and a knee on the floor as the player ducks.</summary>
    public AudioClip CrouchDown() => Clip("crouch", () =>
    {
        var s = Rustle(0.35f, 2500f);
        Mix(s, Thump(0.12f, 95f, 0.03f, 0.4f), 1f, 0.25f);
        return s;
    });

    public AudioClip StandUp() => Clip("stand", () => Rustle(0.3f, 3200f));

    public AudioClip UnderBed() => Clip("bedNer", () =>
    {
        var s = Rustle(0.6f, 1800f);
        Mix(s, Creak(0.35f, 310f, 20f), 0.35f, 0.1f);
        return s;
    });

    public AudioClip FromBed() => Clip("bedUpp", () =>
    {
        var s = Rustle(0.5f, 2200f);
        Mix(s, Creak(0.3f, 350f, 24f), 0.3f, 0.15f);
        return s;
    });

    /// <summary>Getting out of bed on waking: springs, sheets and the floor taking the weight.</summary>
    public AudioClip OutOfBed() => Clip("kliverUrBed", () =>
    {
        var s = Creak(0.7f, 280f, 14f);
        Mix(s, Rustle(1.2f, 2000f), 0.8f, 0.3f);
        Mix(s, Thump(0.2f, 80f, 0.05f, 0.7f), 1f, 1.4f);
        Mix(s, Thump(0.2f, 85f, 0.05f, 0.6f), 1f, 1.9f);
        return s;
    });

    /// <summary>
    /// The length is not part of the name given to the worker, so a caller who wants two lengths
    /// should pass two names.
    /// </summary>
    public AudioClip DoorCreak(string name = "doorCreak", float seconds = 1.4f) =>
        Clip(name, () => Creak(seconds, 240f, 11f));

    public AudioClip HeavyLanding() => Clip("land", () =>
    {
        var s = Thump(0.45f, 55f, 0.15f, 1f);
        Mix(s, Synth.LowPass(Shape(Noise(0.3f), Decay(0.3f, 0.08f)), 900f), 0.6f);
        Mix(s, Voice(0.3f, 130f, new[] { (600f, 1000f) }, 0.5f), 0.4f, 0.05f);
        return s;
    });

    /// <summary>
    /// Both landings are scaled to the same 0.9 peak. This one seems lighter because its thump is
    /// higher and shorter, its noise is brighter and it has no grunt.
    /// </summary>
    public AudioClip SoftLanding() => Clip("landBR", () =>
    {
        var s = Thump(0.3f, 75f, 0.08f, 0.8f);
        Mix(s, Synth.LowPass(Shape(Noise(0.2f), Decay(0.2f, 0.05f)), 1200f), 0.4f);
        return s;
    });

    public AudioClip FloorBreaks() => Clip("fallFloor", () =>
    {
        var s = new float[Frames(1.4f)];
        // Nine cracks start 0.05 s apart and last 0.12 s each, so they overlap. They climb from
        // 500 to 820 Hz, and the ninth starts at 0.4 s, together with the rubble noise.
        for (var k = 0; k < 9; k++)
            Mix(s, Creak(0.12f, 500f + k * 40f, 60f), 0.4f, k * 0.05f);
        Mix(s, Synth.LowPass(Shape(Noise(1.1f), Decay(1.1f, 0.3f)), 1500f), 0.9f, 0.4f);
        Mix(s, Thump(0.6f, 45f, 0.25f, 1f), 1f, 0.45f);
        return s;
    });

    public AudioClip Shot(string name = "gunShot") => Clip(name, () =>
    {
        var s = Shape(Noise(0.9f), Decay(0.9f, 0.12f));
        // The blast is filtered before the thump goes in, so the low-pass dulls only the noise.
        s = Synth.LowPass(s, 2600f);
        Mix(s, Thump(0.4f, 60f, 0.1f, 1f), 1f);
        return Gain(s, 1.2f);
    });

    public AudioClip Click(string name, float hz = 2600f) => Clip(name, () =>
    {
        var s = Ring(0.06f, new[] { hz, hz * 1.7f }, new[] { 0.5f, 0.3f }, 0.012f);
        Mix(s, Synth.HighPass(Shape(Noise(0.015f), Decay(0.015f, 0.003f)), 3000f), 0.6f);
        return s;
    });

    public AudioClip PumpAction(string name = "shotgunLoad") => Clip(name, () =>
    {
        // Two strokes, each a click with a metal ring just after it, at 0 and 0.28 s; the second
        // is pitched lower. The clicks are whole clips already scaled to a 0.9 peak, and they are
        // asked for while this clip is being made, so the worker has to serve a request from
        // inside a make function.
        var s = new float[Frames(0.45f)];
        Mix(s, Click("a", 1800f).Samples, 1f);
        Mix(s, Ring(0.1f, new[] { 900f, 2100f }, new[] { 0.5f, 0.3f }, 0.03f), 0.8f, 0.05f);
        Mix(s, Click("b", 1500f).Samples, 1f, 0.28f);
        Mix(s, Ring(0.1f, new[] { 800f, 1900f }, new[] { 0.5f, 0.3f }, 0.03f), 0.8f, 0.32f);
        return s;
    });

    public AudioClip Zap() => Clip("taserShoot", () =>
    {
        var s = new float[Frames(0.5f)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            // A 90 Hz square wave of 0.4 plus noise of up to 0.5. The high-pass at the end takes
            // the weight out of the buzz and leaves its sharp edges.
            var buzz = MathF.Sign(MathF.Sin(2f * MathF.PI * 90f * t)) * 0.4f + (float)(random.NextDouble() * 2 - 1) * 0.5f;
            s[i] = buzz * MathF.Exp(-t / 0.18f);
        }
        return Synth.HighPass(s, 700f);
    });

    /// <summary>
    /// Shares its name with the private piece that does the work; the argument types decide which
    /// one is called.
    /// </summary>
    public AudioClip Splash(string name = "splash") => Clip(name, () => Splash(0.8f, 1f));

    public AudioClip WoodScrape(string name) => Clip(name, () =>
    {
        var s = Band(Noise(0.7f), 700f, 0.5f, Envelope(0.7f, 0.1f, 0.3f));
        Mix(s, Creak(0.5f, 200f, 16f), 0.4f, 0.1f);
        Mix(s, Thump(0.2f, 70f, 0.06f, 0.8f), 1f, 0.55f);
        return s;
    });

    public AudioClip Blip(string name, float hz) => Clip(name, () =>
        Shape(Tone(0.18f, hz, 0.35f, square: true), Envelope(0.18f, 0.005f, 0.05f)));

    public AudioClip Hum(string name) => Clip(name, () =>
    {
        var s = Shape(Tone(0.8f, 60f, 0.4f, square: true), Envelope(0.8f, 0.1f, 0.3f));
        Mix(s, Blip("b", 1200f).Samples, 0.6f, 0.1f);
        // Filtering comes last so that it softens the harmonics of both square waves, the hum and
        // the blip.
        return Synth.LowPass(s, 2000f);
    });

    public AudioClip MetalDoor(string name) => Clip(name, () =>
    {
        var s = Ring(0.6f, new[] { 310f, 740f, 1210f }, new[] { 0.4f, 0.25f, 0.15f }, 0.25f);
        Mix(s, Thump(0.25f, 90f, 0.06f, 0.8f), 1f);
        return s;
    });

    public AudioClip MannequinSting() => Clip("manakin", () =>
    {
        var s = Creak(0.8f, 190f, 9f);
        Mix(s, Ring(1.2f, new[] { 98f, 104f, 147f }, new[] { 0.35f, 0.35f, 0.2f }, 0.6f), 0.7f, 0.2f);
        return s;
    });

    /// <summary>The player's own voice on waking: a few drowsy, wordless syllables.</summary>
    public AudioClip WakeVoice() => Clip("startText", () =>
    {
        // The buffer starts silent and the three phrases lie apart in it, at 0.05 to 0.5 s, 0.6 to
        // 0.95 s and 1.2 to 2 s, which leaves pauses between them.
        var s = new float[Frames(2.4f)];
        Mix(s, Voice(0.45f, 118f, new[] { (650f, 1100f), (500f, 900f) }, 0.5f), 0.7f, 0.05f);
        Mix(s, Voice(0.35f, 124f, new[] { (400f, 2000f) }, 0.5f), 0.6f, 0.6f);
        Mix(s, Voice(0.8f, 112f, new[] { (700f, 1200f), (450f, 800f) }, 0.45f), 0.7f, 1.2f);
        return s;
    });

    /// <summary>A long fall: rushing wind, looped.</summary>
    public AudioClip FallWind() => Clip("fallWind", () =>
    {
        var len = 3f;
        var n = Noise(len);
        var s = new float[n.Length];
        var low = 0f;
        for (var i = 0; i < n.Length; i++)
        {
            var t = i / (float)Rate;
            // The filter's step swings between 0.01 and 0.07, twice over the length, so it has the
            // same value at both ends. It must stay between 0 and 1 for the running average below
            // to smooth the noise.
            var cut = 0.04f + 0.03f * MathF.Sin(2f * MathF.PI * t / len * 2f);
            low += cut * (n[i] - low);
            s[i] = low * 3f;
        }
        return Gain(Synth.LoopSeam(s), 0.8f);
    });

    /// <summary>A slow, low drone for the house's music; the nightmare's is detuned and restless.</summary>
    public AudioClip Drone(string name, bool nightmare) => Clip(name, () =>
    {
        var len = 8f;
        var s = new float[Frames(len)];
        var freqs = nightmare ? new[] { 55f, 58.3f, 82.4f, 116.5f } : new[] { 55f, 82.5f, 110f, 164.8f };
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var v = 0f;
            for (var k = 0; k < freqs.Length; k++)
            {
                // whole cycles over the loop keep the seam silent
                var f = MathF.Round(freqs[k] * len) / len;
                // Partial k swells k + 1 whole times over the loop, between 0.2 and 1. The
                // partials drift against each other yet all return to their starting level at the
                // seam.
                var swell = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * (k + 1) * t / len);
                v += MathF.Sin(2f * MathF.PI * f * t) * swell / freqs.Length;
            }
            s[i] = v * 0.5f;
        }
        if (nightmare)
            Mix(s, Synth.LowPass(Noise(len), 200f), 0.8f);
        return s;
    }, 0.45f);

    /// <summary>Water dripping from the ceiling, looped.</summary>
    public AudioClip Drips(string name, float rate) => Clip(name, () =>
    {
        // Drops start from 0.2 s on, and none starts after 3.7 s, so each 0.08 s drop ends before
        // the loop does. The gap is 0.4 to 1 s divided by rate: at rate 2 it is 0.2 to 0.5 s. The
        // rate must be above zero.
        var len = 4f;
        var s = new float[Frames(len)];
        for (var t = 0.2f; t < len - 0.3f; t += (float)(random.NextDouble() * 0.6 + 0.4) / rate)
            Mix(s, Glide(0.08f, 1400f + (float)random.NextDouble() * 600f, 2600f, 0.35f), 1f, t);
        return s;
    });

    /// <summary>A floorboard that groans as it takes weight.</summary>
    public AudioClip FloorCreak(string name) => Clip(name, () => Creak(0.9f, 300f, 13f));

    // ---- ambience loops ---------------------------------------------------------------------------------

    /// <summary>The house at night: a low room tone with the odd groan of the timber.</summary>
    public AudioClip HouseTone() => Clip("houseTone", () =>
    {
        var len = 10f;
        // The noise is made 0.25 s longer than the 10 s loop before its ends are joined. The
        // creaks go in after the join and well away from both ends, so the seam does not touch
        // them.
        var s = Synth.LoopSeam(Gain(Synth.LowPass(Synth.LowPass(Noise(len + 0.25f), 160f), 160f), 4f));
        Mix(s, Creak(0.8f, 230f, 10f), 0.25f, 2.5f);
        Mix(s, Creak(0.6f, 310f, 14f), 0.18f, 7.1f);
        return s;
    }, 0.5f);

    /// <summary>Wind round the house; on the roof it blows harder and higher.</summary>
    public AudioClip Wind(string name, bool strong) => Clip(name, () =>
    {
        var len = 8f;
        var n = Noise(len + 0.25f);
        var s = new float[n.Length];
        var low = 0f;
        for (var i = 0; i < n.Length; i++)
        {
            var t = i / (float)Rate;
            // A gust comes two or three whole times in 8 s. It drives both the filter and the
            // level below, so the wind grows brighter as it grows louder; in strong wind the
            // filter step runs from 0.03 to 0.07.
            var gust = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t / len * (strong ? 3f : 2f));
            var cut = (strong ? 0.05f : 0.025f) * (0.6f + 0.8f * gust);
            low += cut * (n[i] - low);
            s[i] = low * (0.4f + 0.6f * gust);
        }
        return Synth.LoopSeam(s);
    }, 0.6f);

    /// <summary>The sewer: a hollow rumble and water dripping into water.</summary>
    public AudioClip Sewer() => Clip("sewer", () =>
    {
        var len = 6f;
        // The drips are mixed in after the seam and start before 5.5 s, so they are neither
        // crossfaded nor cut at the loop's end.
        var s = Synth.LoopSeam(Gain(Synth.LowPass(Synth.LowPass(Noise(len + 0.25f), 90f), 90f), 5f));
        for (var t = 0.3f; t < len - 0.5f; t += 0.45f + (float)random.NextDouble() * 0.7f)
            Mix(s, Glide(0.09f, 900f + (float)random.NextDouble() * 700f, 1900f, 0.3f), 1f, t);
        return s;
    }, 0.55f);

    // ---- the pieces ------------------------------------------------------------------------------------

    private AudioClip[] Set(string name, int count, Func<int, float[]> make, float peak = 0.75f)
    {
        var set = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            // The make function may run after the loop has moved on, and a lambda captures the
            // loop variable itself. Without this copy, variants could be made with a later i, even
            // with i equal to count.
            var each = i;
            set[i] = Clip(name + (i + 1), () => make(each), peak);
        }
        return set;
    }

    /// <summary>
    /// The make function runs inside the worker's delegate, so its random draws happen when the
    /// clip is made and not when it is asked for.
    /// </summary>
    private AudioClip Clip(string name, Func<float[]> make, float peak = 0.9f) => worker.Make(name, () => new AudioClip(name, Normalize(make(), peak), Rate));

    /// <summary>
    /// Rounds down but gives at least one frame, so no buffer is empty, even for zero seconds.
    /// </summary>
    private static int Frames(float seconds) => Math.Max(1, (int)(seconds * Rate));

    private float[] Noise(float seconds)
    {
        // Takes one draw per frame, so changing a noise length also changes the random values that
        // everything made later receives.
        var s = new float[Frames(seconds)];
        for (var i = 0; i < s.Length; i++)
            s[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        return s;
    }

    private static float[] Tone(float seconds, float hz, float amplitude, bool square = false)
    {
        var s = new float[Frames(seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var v = MathF.Sin(2f * MathF.PI * hz * i / Rate);
            // A square wave is held to 0.6 of the amplitude, as it sounds louder than a sine of
            // the same peak: 0.35 gives plus or minus 0.21.
            s[i] = (square ? MathF.Sign(v) * 0.6f : v) * amplitude;
        }
        return s;
    }

    /// <summary>A falling pitch under a fast decay: the body of every thud.</summary>
    private static float[] Thump(float seconds, float hz, float decaySeconds, float amplitude)
    {
        var s = new float[Frames(seconds)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            // The pitch starts at 2.5 times hz and settles with a 10 ms time constant: an 85 Hz
            // thump begins at 212.5 Hz.
            var f = hz * (1f + 1.5f * MathF.Exp(-t / 0.01f));
            // With a moving pitch the phase has to be summed step by step. Computing it from f
            // times t would bend the pitch wrongly.
            phase += 2f * MathF.PI * f / Rate;
            var attack = Math.Min(1f, t / 0.002f);
            s[i] = MathF.Sin(phase) * MathF.Exp(-t / decaySeconds) * attack * amplitude;
        }
        return s;
    }

    private static float[] Glide(float seconds, float fromHz, float toHz, float amplitude)
    {
        var s = new float[Frames(seconds)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            // k runs from 0 to just under 1. It moves the pitch in a straight line and also drives
            // a half-sine level, so a glide starts at zero and ends close to it, without clicks.
            var k = i / (float)s.Length;
            phase += 2f * MathF.PI * (fromHz + (toHz - fromHz) * k) / Rate;
            s[i] = MathF.Sin(phase) * amplitude * MathF.Sin(MathF.PI * k);
        }
        return s;
    }

    /// <summary>Inharmonic partials that ring and die: boards, tin, metal.</summary>
    private static float[] Ring(float seconds, float[] freqs, float[] levels, float decaySeconds)
    {
        var s = new float[Frames(seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var v = 0f;
            // Higher partials die faster: the fourth decays 2.8 times as fast as the first, so
            // with 0.12 s its time constant is about 0.043 s. Levels needs an entry for each
            // frequency.
            for (var k = 0; k < freqs.Length; k++)
                v += MathF.Sin(2f * MathF.PI * freqs[k] * t) * levels[k] * MathF.Exp(-t * (1f + k * 0.6f) / decaySeconds);
            s[i] = v * Math.Min(1f, t / 0.001f);
        }
        return s;
    }

    /// <summary>Stick-slip friction: a train of ticks whose rate wanders, rung through a wooden resonance.</summary>
    private float[] Creak(float seconds, float resonanceHz, float ticksPerSecondAtStart)
    {
        var ticks = new float[Frames(seconds)];
        var t = 0f;
        while (t < seconds)
        {
            var k = t / seconds;
            // The rate peaks halfway at 2.8 times its starting value, then gets up to 20 percent
            // of jitter either way. From 26 ticks a second, the middle has about 58 to 87.
            var rate = ticksPerSecondAtStart * (1f + 1.8f * k * (1f - k) * 4f) * (0.8f + 0.4f * (float)random.NextDouble());
            // Frames rounds down, so a tick just before the end can land one place past the array;
            // the check below drops it.
            var i = (int)(t * Rate);
            if (i < ticks.Length)
                ticks[i] = (0.6f + 0.4f * (float)random.NextDouble()) * MathF.Sin(MathF.PI * k);
            t += 1f / rate;
        }
        // The same ticks ring two resonances. The second is 2.4 times higher, fades faster because
        // of its smaller r, and is mixed in at 0.4.
        var s = Resonate(ticks, resonanceHz, 0.996f);
        Mix(s, Resonate(ticks, resonanceHz * 2.4f, 0.99f), 0.4f);
        return s;
    }

    private static float[] Resonate(float[] input, float hz, float r)
    {
        var s = new float[input.Length];
        // A two-pole resonator that feeds back its last two outputs. r sets how long it rings and
        // must stay below 1, or the output grows without end; at 0.996 a ring falls to about a
        // third in 250 samples.
        var c = 2f * r * MathF.Cos(2f * MathF.PI * hz / Rate);
        float y1 = 0f, y2 = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var y = input[i] + c * y1 - r * r * y2;
            s[i] = y;
            y2 = y1;
            y1 = y;
        }
        // The gain at resonance varies greatly with hz and r, so the output is brought to a peak
        // of 1. Callers can then set levels without regard to the input's strength.
        return Normalize(s, 1f);
    }

    /// <summary>
    /// Here r is a sharpness from 0 to 1, mapped to a feedback of 0.9 to 0.99: 0.6 gives 0.954. The
    /// envelope comes after the resonator, so ringing cannot outlast it.
    /// </summary>
    private float[] Band(float[] noise, float hz, float r, float[] envelope) => Shape(Resonate(noise, hz, 0.9f + 0.09f * r), envelope);

    private float[] Rustle(float seconds, float hz)
    {
        var n = Synth.HighPass(Noise(seconds), hz);
        var env = new float[n.Length];
        for (var i = 0; i < env.Length; i++)
        {
            var t = i / (float)Rate;
            // One swell over the whole length, with a flutter between half and full level. The
            // absolute value doubles 5.5 Hz to eleven brushes a second.
            env[i] = MathF.Sin(MathF.PI * t / seconds) * (0.5f + 0.5f * MathF.Abs(MathF.Sin(2f * MathF.PI * 5.5f * t)));
        }
        return Gain(Shape(n, env), 0.5f);
    }

    private float[] Splash(float seconds, float amplitude)
    {
        var n = Noise(seconds);
        var s = new float[n.Length];
        var low = 0f;
        for (var i = 0; i < n.Length; i++)
        {
            var t = i / (float)Rate;
            // The filter closes from 0.53 towards 0.03, so the splash opens bright and drains away
            // dull. Both time constants follow the length.
            var cut = 0.5f * MathF.Exp(-t / (seconds * 0.4f)) + 0.03f;
            low += cut * (n[i] - low);
            var env = Math.Min(1f, t / 0.02f) * MathF.Exp(-t / (seconds * 0.3f));
            s[i] = low * env * amplitude;
        }
        // Six rising bubbles are scattered over the first 60 percent or so. Their level does not
        // follow amplitude, so they stand out more in a softer splash.
        for (var b = 0; b < 6; b++)
            Mix(s, Glide(0.05f, 600f + b * 150f, 1500f, 0.2f), 1f, 0.05f + (float)random.NextDouble() * seconds * 0.6f);
        return s;
    }

    /// <summary>A voiced sound: a pulse train at the pitch, through formants that move from the first pair to the last.</summary>
    private static float[] Voice(float seconds, float pitchHz, (float F1, float F2)[] vowels, float amplitude)
    {
        var n = Frames(seconds);
        var source = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            // Phase is counted in whole cycles here, not radians, with a 3 percent vibrato at 5
            // Hz.
            phase += (pitchHz * (1f + 0.03f * MathF.Sin(2f * MathF.PI * 5f * t))) / Rate;
            if (phase >= 1f)
            {
                // Subtracting 1 keeps the remainder, where a reset to zero would lose a fraction
                // of a frame at each pulse and lower the pitch.
                phase -= 1f;
                source[i] = 1f;
            }
        }
        var s = new float[n];
        float a1 = 0, a2 = 0, b1 = 0, b2 = 0;
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            // Each pair holds for an equal share of the time: with two, the second takes over at
            // the halfway point. At least one pair is needed. The filters keep their state across
            // the change, so the sound runs on.
            var idx = Math.Min(vowels.Length - 1, (int)(k * vowels.Length));
            var (f1, f2) = vowels[idx];
            const float r = 0.985f;
            var c1 = 2f * r * MathF.Cos(2f * MathF.PI * f1 / Rate);
            var c2 = 2f * r * MathF.Cos(2f * MathF.PI * f2 / Rate);
            var y1 = source[i] + c1 * a1 - r * r * a2;
            var y2 = source[i] + c2 * b1 - r * r * b2;
            a2 = a1;
            a1 = y1;
            b2 = b1;
            b1 = y2;
            s[i] = (y1 + 0.5f * y2) * MathF.Sin(MathF.PI * k);
        }
        // Scaling to 1 first makes amplitude the true peak, whatever the formants do to the level.
        return Gain(Normalize(s, 1f), amplitude);
    }

    private static float[] Decay(float seconds, float timeConstant)
    {
        var e = new float[Frames(seconds)];
        for (var i = 0; i < e.Length; i++)
        {
            var t = i / (float)Rate;
            // The 1 ms rise starts each decay from zero, which avoids a click at the first sample.
            e[i] = Math.Min(1f, t / 0.001f) * MathF.Exp(-t / timeConstant);
        }
        return e;
    }

    private static float[] Envelope(float seconds, float attack, float release)
    {
        var e = new float[Frames(seconds)];
        for (var i = 0; i < e.Length; i++)
        {
            var t = i / (float)Rate;
            // Attack must be above zero, because the first sample would otherwise be 0 / 0. With
            // 0.14, 0.02 and 0.05 s the level is full from 0.02 to 0.09 s.
            e[i] = Math.Min(1f, t / attack) * Math.Min(1f, (seconds - t) / release);
        }
        return e;
    }

    private static float[] Shape(float[] s, float[] envelope)
    {
        // Returns a new array and leaves the input alone. Samples past the envelope's end become
        // silent.
        var o = new float[s.Length];
        for (var i = 0; i < s.Length; i++)
            o[i] = s[i] * (i < envelope.Length ? envelope[i] : 0f);
        return o;
    }

    private static float[] Gain(float[] s, float g)
    {
        // Works in place and returns the same array, so the caller's buffer changes as well.
        for (var i = 0; i < s.Length; i++)
            s[i] *= g;
        return s;
    }

    /// <summary>Adds <paramref name="add"/> into <paramref name="into"/> from a time on, cutting what runs past the end.</summary>
    private static void Mix(float[] into, float[] add, float level, float atSeconds = 0f)
    {
        // The buffer never grows, so the base layer must be long enough for the last one added.
        // The start time must not be negative.
        var start = (int)(atSeconds * Rate);
        for (var i = 0; i < add.Length && start + i < into.Length; i++)
            into[start + i] += add[i] * level;
    }

    /// <summary>Crossfades the end into the start so a loop has no click.</summary>
    private static float[] Normalize(float[] s, float peak)
    {
        // Finds the largest absolute sample and scales the array in place until that sample
        // reaches peak: with a largest value of 0.5 and a peak of 0.75, each sample is multiplied
        // by 1.5.
        var max = 0f;
        foreach (var v in s)
            max = Math.Max(max, MathF.Abs(v));
        // Near silence is returned as it is; scaling it would divide by zero or blow up tiny
        // rounding errors.
        if (max < 1e-6f)
            return s;
        var g = peak / max;
        for (var i = 0; i < s.Length; i++)
            s[i] = Math.Clamp(s[i] * g, -1f, 1f);
        return s;
    }
}

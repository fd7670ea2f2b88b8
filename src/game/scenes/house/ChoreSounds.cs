namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The sounds of the old people's chores and of the camera system, made by the synthesiser: the alarm clock by
/// the sofa, the radio's tune, the falling attic planks, the cameras' beep and alarm, the camera panel.
/// </summary>
public sealed class ChoreSounds
{
    private readonly Dictionary<string, AudioClip> made = new();
    // made on a worker while the scene goes on building
    private readonly ClipWorker worker;

    /// <param name="kept">The host's cache: a bank made again takes back the clips made before.</param>
    public ChoreSounds(AssetCache? kept = null) => worker = new ClipWorker(kept, nameof(ChoreSounds), this);

    /// <summary>An old bell clock ringing: fast strokes on two bells for three seconds.</summary>
    public AudioClip AlarmClock() => Clip("alarmClock", () =>
    {
        var strokes = new List<AudioClip>();
        for (var i = 0; i < 48; i++)
        {
            var hz = i % 2 == 0 ? 2100f : 2350f;
            strokes.Add(Synth.Envelope(Synth.Mix("stroke", (Synth.Sine(hz, 0.0625f, 0.5f), 1f), (Synth.Sine(hz * 2.7f, 0.0625f, 0.2f), 1f)),
                0.001f, 0.03f, 0.3f, 0.02f));
        }
        return Synth.Normalize(Synth.Concat("alarmClock", strokes.ToArray()), 0.8f);
    });

    /// <summary>A tinny dance tune through an old speaker, with the station's hiss under it; nine seconds.</summary>
    public AudioClip RadioTune() => Clip("radioTune", () =>
    {
        float[] tune = { 392f, 440f, 494f, 392f, 523f, 494f, 440f, 392f, 330f, 392f, 440f, 392f };
        var notes = new List<AudioClip>();
        for (var bar = 0; bar < 3; bar++)
            foreach (var hz in tune)
            {
                notes.Add(Synth.Envelope(Synth.Mix("note", (Synth.Square(hz, 0.22f, 0.25f), 1f), (Synth.Sine(hz / 2f, 0.22f, 0.3f), 1f)),
                    0.005f, 0.08f, 0.5f, 0.06f));
                notes.Add(Synth.Silence(0.03f));
            }
        var music = Synth.HighPass(Synth.LowPass(Synth.Concat("music", notes.ToArray()), 3000f), 250f);
        var hiss = Synth.HighPass(Synth.PinkNoise(music.Length, 7, 0.12f), 1500f);
        return Synth.Normalize(Synth.Mix("radioTune", (music, 1f), (hiss, 1f)), 0.7f);
    });

    /// <summary>A board torn off and clattering down.</summary>
    public AudioClip PlankFalls() => Clip("taBortPlanka", () =>
    {
        var crack = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.12f, 3, 0.8f), 800f), 0.001f, 0.05f, 0.3f, 0.05f);
        var thud = Synth.Envelope(Synth.Sweep(Waveform.Sine, 120f, 60f, 0.3f, 0.9f), 0.005f, 0.15f, 0.3f, 0.1f);
        var rattle = Synth.Envelope(Synth.LowPass(Synth.WhiteNoise(0.4f, 9, 0.4f), 1200f), 0.01f, 0.2f, 0.3f, 0.15f);
        return Synth.Normalize(Synth.Concat("taBortPlanka", crack, Synth.Silence(0.3f), thud, rattle), 0.8f);
    });

    /// <summary>The lamp's short high beep.</summary>
    public AudioClip CameraBeep() => Clip("camBeep", () =>
        Synth.Envelope(Synth.Sine(2200f, 0.08f, 0.5f), 0.002f, 0.02f, 0.8f, 0.02f));

    /// <summary>The alarm: a whooping siren for the four seconds the camera's alarm lasts.</summary>
    public AudioClip CameraAlarm() => Clip("camAlarm", () =>
    {
        var whoops = new List<AudioClip>();
        for (var i = 0; i < 8; i++)
            whoops.Add(Synth.Sweep(Waveform.Square, 650f, 1300f, 0.5f, 0.35f));
        return Synth.Normalize(Synth.Envelope(Synth.LowPass(Synth.Concat("camAlarm", whoops.ToArray()), 3500f), 0.02f, 0.1f, 1f, 0.2f), 0.8f);
    });

    /// <summary>The monitors coming on: a relay's clack and the tubes' rising hum.</summary>
    public AudioClip TurnOnCameras() => Clip("turnOnCameras", () =>
    {
        var clack = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.05f, 21, 0.8f), 1500f), 0.001f, 0.02f, 0.2f, 0.02f);
        var hum = Synth.Envelope(Synth.Mix("hum", (Synth.Sweep(Waveform.Saw, 40f, 60f, 1f, 0.3f), 1f), (Synth.Sweep(Waveform.Sine, 6000f, 15000f, 1f, 0.05f), 1f)),
            0.3f, 0.2f, 0.8f, 0.3f);
        return Synth.Normalize(Synth.Concat("turnOnCameras", clack, hum), 0.7f);
    });

    /// <summary>The change button's click and the picture's crackle.</summary>
    public AudioClip SwitchCam() => Clip("switchCam", () =>
    {
        var click = Synth.Envelope(Synth.Sine(1600f, 0.03f, 0.6f), 0.001f, 0.01f, 0.3f, 0.01f);
        var crackle = Synth.Envelope(Synth.HighPass(Synth.WhiteNoise(0.25f, 33, 0.3f), 2500f), 0.005f, 0.1f, 0.3f, 0.1f);
        return Synth.Normalize(Synth.Concat("switchCam", click, crackle), 0.7f);
    });

    private AudioClip Clip(string name, Func<AudioClip> make)
    {
        if (!made.TryGetValue(name, out var clip))
            made[name] = clip = worker.Make(name, make);
        return clip;
    }
}

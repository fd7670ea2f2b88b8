using FiveDays.Engine.Audio;

namespace FiveDays.Desktop.Audio;

/// <summary>
/// A sound device in software that keeps what it plays: every voice mixed as the sound card's mixer mixes it (the
/// voice's volume, already with the distance and the master volume in it, the same pan law, pitch as a change of
/// speed, and the sum held within full scale), into a 16-bit stereo WAV at 44.1 kHz written as it plays. Time
/// passes by <see cref="Advance"/>, once a frame, by the time the world was stepped.
/// </summary>
public sealed class WavRecorder : IAudioBackend, IDisposable
{
    public const int SampleRate = 44100;
    private const int HeaderBytes = 44;

    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private readonly Stream output;
    private readonly BinaryWriter writer;
    private float[] mix = Array.Empty<float>();
    private double owed;
    private long frameCount;
    private int next;
    private bool closed;

    /// <param name="output">where the WAV goes; it must be able to seek, so the sizes can be written at the end</param>
    public WavRecorder(Stream output)
    {
        this.output = output;
        writer = new BinaryWriter(output, System.Text.Encoding.ASCII, leaveOpen: true);
        WriteHeader(0);
    }

    /// <summary>Records into a new file; the file is complete once the recorder is disposed.</summary>
    public static WavRecorder ToFile(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        return new WavRecorder(File.Create(full)) { ownsOutput = true };
    }

    private bool ownsOutput;

    private sealed class Voice
    {
        public AudioClip Clip;
        public VoiceParams Params;
        public double Position;
        public bool Paused;
    }

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds => frameCount / (double)SampleRate;

    public int Start(AudioClip clip, VoiceParams p)
    {
        var id = ++next;
        // the card plays a voice from its beginning, whatever time it was asked for
        if (clip != null && clip.Samples.Length > 0 && clip.SampleRate > 0)
            voices[id] = new Voice { Clip = clip, Params = p };
        return id;
    }

    public void Update(int voice, VoiceParams p)
    {
        if (voices.TryGetValue(voice, out var v))
            v.Params = p;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v))
            v.Paused = paused;
    }

    /// <summary>Mixes the next <paramref name="seconds"/> of sound onto the recording.</summary>
    public void Advance(float seconds)
    {
        if (closed || !(seconds > 0f) || !float.IsFinite(seconds))
            return;
        owed += seconds * SampleRate;
        var count = (int)owed;
        owed -= count;
        if (count == 0)
            return;
        if (mix.Length < count * 2)
            mix = new float[count * 2];
        Array.Clear(mix, 0, count * 2);
        ended.Clear();
        foreach (var (id, v) in voices)
            if (!v.Paused && MixVoice(v, count))
                ended.Add(id);
        foreach (var id in ended)
            voices.Remove(id);
        for (var i = 0; i < count * 2; i++)
            writer.Write((short)Math.Clamp((int)MathF.Round(Math.Clamp(mix[i], -1f, 1f) * 32767f), -32767, 32767));
        frameCount += count;
    }

    /// <summary>Adds one voice to the mix; true when a voice that does not loop has run out.</summary>
    private bool MixVoice(Voice v, int count)
    {
        var samples = v.Clip.Samples;
        var p = v.Params;
        var volume = Math.Clamp(float.IsFinite(p.Volume) ? p.Volume : 0f, 0f, 1f);
        var (left, right) = Levels(volume, p.Pan);
        var pitch = Math.Clamp(float.IsFinite(p.Pitch) && p.Pitch > 0f ? p.Pitch : 1f, 0.05f, 8f);
        var step = pitch * v.Clip.SampleRate / (double)SampleRate;
        var length = samples.Length;
        for (var i = 0; i < count; i++)
        {
            if (v.Position >= length)
            {
                if (!p.Loop)
                    return true;
                v.Position %= length;
            }
            var at = (int)v.Position;
            var frac = (float)(v.Position - at);
            var a = samples[at];
            var b = at + 1 < length ? samples[at + 1] : p.Loop ? samples[0] : 0f;
            var s = a + (b - a) * frac;
            if (!float.IsFinite(s))
                s = 0f;
            mix[i * 2] += s * left;
            mix[i * 2 + 1] += s * right;
            v.Position += step;
        }
        return !p.Loop && v.Position >= length;
    }

    /// <summary>
    /// The gain of each speaker for a voice, as the card's mixer works it out from the device pan (1 left, 0 right):
    /// a sine-like pan law, y = x (3 - x²) / 2, so the middle plays each side at about 0.69.
    /// </summary>
    public static (float Left, float Right) Levels(float volume, float pan)
    {
        var l = Pcm.DevicePan(pan);
        var r = 1f - l;
        return (volume * 0.5f * l * (3f - l * l), volume * 0.5f * r * (3f - r * r));
    }

    private void WriteHeader(long frames)
    {
        var data = (int)Math.Min(int.MaxValue - HeaderBytes, frames * 4);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes - 8 + data);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(SampleRate);
        writer.Write(SampleRate * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data);
    }

    /// <summary>Writes the sizes into the header and, for a file of its own, closes it.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        writer.Flush();
        var end = output.Position;
        output.Position = 0;
        WriteHeader(frameCount);
        writer.Flush();
        output.Position = end;
        writer.Dispose();
        if (ownsOutput)
            output.Dispose();
    }
}

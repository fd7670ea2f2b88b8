using FiveDays.Engine.Audio;

namespace FiveDays.Desktop.Audio;

/// <summary>
/// The voices that sound now, summed into one stereo signal: each voice at its volume (already with the distance and
/// the master volume in it), split between the speakers by the same pan law the card's own mixer uses for a sound,
/// pitch as a change of speed, read between samples by a straight line. A loop runs on from its end into its start
/// with no break. One thread at a time: <see cref="SoundMix"/> calls it from the thread that mixes.
/// </summary>
public sealed class VoiceMixer
{
    public const int SampleRate = 44100;

    private readonly List<Voice> playing = new();
    private readonly Dictionary<int, Voice> byId = new();
    private readonly Stack<Voice> spare = new();

    private sealed class Voice
    {
        public int Id;
        public float[] Samples = Array.Empty<float>();
        public int ClipRate;
        public double Position;
        public double Step;
        public float Left;
        public float Right;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>Starts a voice at its start time into the clip; a clip with nothing in it, or a one-shot begun past its end, stays silent.</summary>
    public void Start(int id, AudioClip? clip, in VoiceParams p)
    {
        Stop(id);
        if (clip == null || clip.Samples.Length == 0 || clip.SampleRate <= 0)
            return;
        var length = clip.Samples.Length;
        var at = float.IsFinite(p.StartTime) && p.StartTime > 0f ? p.StartTime * (double)clip.SampleRate : 0.0;
        if (at >= length)
        {
            if (!p.Loop)
                return;
            at %= length;
        }
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Id = id;
        v.Samples = clip.Samples;
        v.ClipRate = clip.SampleRate;
        v.Position = at;
        v.Paused = false;
        Apply(v, p);
        playing.Add(v);
        byId[id] = v;
    }

    public void Update(int id, in VoiceParams p)
    {
        if (byId.TryGetValue(id, out var v))
            Apply(v, p);
    }

    public void Stop(int id)
    {
        if (!byId.Remove(id, out var v))
            return;
        playing.Remove(v);
        Free(v);
    }

    public void SetPaused(int id, bool paused)
    {
        if (byId.TryGetValue(id, out var v))
            v.Paused = paused;
    }

    /// <summary>Adds every voice onto <paramref name="stereo"/> (left, right, left, ...); a one-shot that runs out ends.</summary>
    public void MixInto(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        if (frames == 0)
            return;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var v = playing[i];
            if (v.Paused || !MixVoice(v, stereo[..(frames * 2)]))
                continue;
            // the last one takes its place, so nothing behind it moves
            playing[i] = playing[^1];
            playing.RemoveAt(playing.Count - 1);
            byId.Remove(v.Id);
            Free(v);
        }
    }

    /// <summary>True when a voice that does not loop has run out.</summary>
    private static bool MixVoice(Voice v, Span<float> stereo)
    {
        var samples = v.Samples;
        var length = samples.Length;
        var frames = stereo.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            if (v.Position >= length)
            {
                if (!v.Loop)
                    return true;
                v.Position %= length;
            }
            var at = (int)v.Position;
            var frac = (float)(v.Position - at);
            var a = samples[at];
            var b = at + 1 < length ? samples[at + 1] : v.Loop ? samples[0] : 0f;
            var s = a + (b - a) * frac;
            if (!float.IsFinite(s))
                s = 0f;
            stereo[i * 2] += s * v.Left;
            stereo[i * 2 + 1] += s * v.Right;
            v.Position += v.Step;
        }
        return !v.Loop && v.Position >= length;
    }

    private static void Apply(Voice v, in VoiceParams p)
    {
        var volume = Math.Clamp(float.IsFinite(p.Volume) ? p.Volume : 0f, 0f, 1f);
        (v.Left, v.Right) = Levels(volume, p.Pan);
        var pitch = Math.Clamp(float.IsFinite(p.Pitch) && p.Pitch > 0f ? p.Pitch : 1f, 0.05f, 8f);
        v.Step = pitch * v.ClipRate / (double)SampleRate;
        v.Loop = p.Loop;
    }

    private void Free(Voice v)
    {
        v.Samples = Array.Empty<float>();
        spare.Push(v);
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
}

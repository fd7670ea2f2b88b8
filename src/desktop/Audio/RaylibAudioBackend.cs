/*
 * Starting a voice converts its clip to a device sound on first use, makes an alias of that sound
 * and files it under a new id, which the caller passes to later changes. Pump has to be called
 * regularly, since only there do loops begin again and ended one-shots give back their aliases.
 * Disposing frees the remaining voices, then the clips, then the device.
 */
using FiveDays.Engine.Audio;
using Raylib_cs;

namespace FiveDays.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound card. Each clip is uploaded once; each voice is an alias of it, so one clip
/// can sound several times at once. Looping voices are restarted when they run out.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Keyed by object identity: two clips with equal samples are uploaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private int next;

    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Paused;
    }

    private RaylibAudioBackend()
    {
    }

    /// <summary>The device, or null when none opens (no sound card, a display-only machine).</summary>
    public static RaylibAudioBackend TryOpen()
    {
        if (!SoundDeviceProbe.Likely())
            return null;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        return new RaylibAudioBackend();
    }

    public int Start(AudioClip clip, VoiceParams p)
    {
        // The id is taken before the clip is checked, so an empty clip still gets one of its own;
        // it has no entry in voices, and later calls with it do nothing.
        var id = ++next;
        if (clip == null || clip.Samples.Length == 0 || clip.SampleRate <= 0)
            return id;
        var alias = Raylib.LoadSoundAlias(Upload(clip));
        var voice = new Voice { Sound = alias, Loop = p.Loop };
        voices[id] = voice;
        // Volume, pan and pitch are set before playback begins, so the voice does not start at the
        // alias's defaults.
        Apply(voice, p);
        Raylib.PlaySound(alias);
        return id;
    }

    public void Update(int voice, VoiceParams p)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = p.Loop;
            Apply(v, p);
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused)
            return;
        v.Paused = paused;
        if (paused)
            Raylib.PauseSound(v.Sound);
        else
            Raylib.ResumeSound(v.Sound);
    }

    /// <summary>Once a frame: restarts loops that ran out and frees one-shots that ended.</summary>
    public void Pump()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            // A paused sound also reports that it is not playing; without the first test it would
            // be restarted or freed as if it had ended.
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                Raylib.PlaySound(v.Sound);
            else
                finished.Add(id);
        }
        // Stop removes from voices, so the ended ids are gathered first and stopped after the
        // walk.
        foreach (var id in finished)
            Stop(id);
    }

    private static void Apply(Voice v, VoiceParams p)
    {
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(float.IsFinite(p.Volume) ? p.Volume : 0f, 0f, 1f));
        Raylib.SetSoundPan(v.Sound, Pcm.DevicePan(p.Pan));
        // A pitch of 0, below 0 or not finite plays at 1; 0.01 is raised to 0.05 and 20 lowered to
        // 8.
        Raylib.SetSoundPitch(v.Sound, Math.Clamp(float.IsFinite(p.Pitch) && p.Pitch > 0f ? p.Pitch : 1f, 0.05f, 8f));
    }

    private unsafe Sound Upload(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound))
            return sound;
        var pcm = Pcm.ToInt16(clip.Samples);
        var bytes = pcm.Length * sizeof(short);
        // Allocated by raylib because UnloadWave below frees it with raylib's own allocator; 1000
        // samples take 2000 bytes.
        var data = Raylib.MemAlloc((uint)bytes);
        fixed (short* src = pcm)
            Buffer.MemoryCopy(src, data, bytes, bytes);
        var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        // Aliases share their clip's sample data, so they must go before the sounds they were made
        // from.
        foreach (var v in voices.Values)
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
        voices.Clear();
        foreach (var s in clips.Values)
            Raylib.UnloadSound(s);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}

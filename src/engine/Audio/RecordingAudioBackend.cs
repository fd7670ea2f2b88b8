namespace FiveDays.Engine.Audio;

/// <summary>Remembers every voice started (clip, where, how loud), for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int next;

    public List<(int Voice, string Clip, VoiceParams Params)> Started { get; } = new();
    public HashSet<int> Stopped { get; } = new();

    public int Start(AudioClip clip, VoiceParams p)
    {
        Started.Add((++next, clip?.Name, p));
        return next;
    }

    public void Update(int voice, VoiceParams p) { }
    public void Stop(int voice) => Stopped.Add(voice);
    public void SetPaused(int voice, bool paused) { }

    public int CountOf(string clipName) => Started.Count(s => s.Clip == clipName);
}

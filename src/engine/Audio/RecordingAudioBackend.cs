namespace FiveDays.Engine.Audio;

/// <summary>Remembers every voice started (clip, where, how loud), its latest settings and whether it is paused, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int next;

    public List<(int Voice, string Clip, VoiceParams Params)> Started { get; } = new();
    public HashSet<int> Stopped { get; } = new();
    public HashSet<int> Paused { get; } = new();

    /// <summary>The settings each voice last received (at its start or by an update).</summary>
    public Dictionary<int, VoiceParams> Current { get; } = new();

    public int Start(AudioClip clip, VoiceParams p)
    {
        Started.Add((++next, clip.Name, p));
        Current[next] = p;
        return next;
    }

    public void Update(int voice, VoiceParams p) => Current[voice] = p;
    public void Stop(int voice) => Stopped.Add(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (paused)
            Paused.Add(voice);
        else
            Paused.Remove(voice);
    }

    public int CountOf(string clipName) => Started.Count(s => s.Clip == clipName);

    /// <summary>Voices started and not stopped.</summary>
    public IEnumerable<(int Voice, string Clip, VoiceParams Params)> Playing =>
        Started.Where(s => !Stopped.Contains(s.Voice)).Select(s => (s.Voice, s.Clip, Current[s.Voice]));

    /// <summary>The latest settings of the most recent voice of a clip.</summary>
    public VoiceParams Last(string clipName) => Current[Started.Last(s => s.Clip == clipName).Voice];
}

namespace FiveDays.Engine.Audio;

/// <summary>Used when no sound device opens, and by default in headless runs.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int next;

    public int Start(AudioClip clip, VoiceParams p) => ++next;
    public void Update(int voice, VoiceParams p) { }
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
}

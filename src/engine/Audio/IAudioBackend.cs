namespace FiveDays.Engine.Audio;

/// <summary>The sound device. The engine decides what plays and how loud; the backend only makes it heard.</summary>
public interface IAudioBackend
{
    int Start(AudioClip clip, VoiceParams p);
    void Update(int voice, VoiceParams p);
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
}

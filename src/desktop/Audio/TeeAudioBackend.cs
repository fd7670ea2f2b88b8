/*
 * Each call is passed to the first backend and then the second, with the caller's one id
 * translated into the id each backend gave out itself.
 */
using FiveDays.Engine.Audio;

namespace FiveDays.Desktop.Audio;

/// <summary>Plays every voice on two backends at once: the sound card and the recording of what it plays.</summary>
public sealed class TeeAudioBackend(IAudioBackend first, IAudioBackend second) : IAudioBackend
{
    /// <summary>
    /// The backends number their voices independently, so voice 3 here may be 3 in one and 7 in the
    /// other.
    /// </summary>
    private readonly Dictionary<int, (int First, int Second)> voices = new();
    private int next;

    public int Start(AudioClip clip, VoiceParams p)
    {
        var id = ++next;
        voices[id] = (first.Start(clip, p), second.Start(clip, p));
        return id;
    }

    public void Update(int voice, VoiceParams p)
    {
        if (!voices.TryGetValue(voice, out var both))
            return;
        first.Update(both.First, p);
        second.Update(both.Second, p);
    }

    public void Stop(int voice)
    {
        // Removing the pair makes a second Stop, or a later Update, of the same id do nothing.
        if (!voices.Remove(voice, out var both))
            return;
        first.Stop(both.First);
        second.Stop(both.Second);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var both))
            return;
        first.SetPaused(both.First, paused);
        second.SetPaused(both.Second, paused);
    }
}

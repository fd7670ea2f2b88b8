using FiveDays.Engine.Core;

namespace FiveDays.Engine.Audio;

/// <summary>
/// Plays clips from its object's position. Volume is clamped to 0..1. A source with
/// <see cref="PlayOnAwake"/> plays each time its object is switched on. One-shots overlap each other.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }
    public float Pitch { get; set; } = 1f;

    /// <summary>0 is flat (same loudness everywhere), 1 fully positional.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 30f;

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool IsPlaying => throw new NotImplementedException();
    public float PlaybackTime { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public void Play() => throw new NotImplementedException();
    public void Stop() => throw new NotImplementedException();
    public void Pause() => throw new NotImplementedException();
    public void UnPause() => throw new NotImplementedException();
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => throw new NotImplementedException();
}

using System.Diagnostics.CodeAnalysis;

namespace FiveDays.Engine.Audio;

/// <summary>One playing sound: the main clip of a source, one of its one-shots, or a sound at a point.</summary>
internal sealed class Voice
{
    public Voice(AudioClip clip, bool loop, float volumeScale) => Reset(clip, loop, volumeScale);

    public AudioClip Clip { get; private set; }
    public bool Loop { get; set; }
    public float VolumeScale { get; private set; }

    /// <summary>Makes a finished voice a fresh one, so sounds played often need no new object each time.</summary>
    [MemberNotNull(nameof(Clip))]
    public void Reset(AudioClip clip, bool loop, float volumeScale)
    {
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        Id = 0;
        Time = 0f;
        Paused = BackendPaused = Done = StartedThisFrame = false;
        Sent = default;
    }

    /// <summary>Backend id; 0 until started.</summary>
    public int Id;

    /// <summary>Seconds into the clip.</summary>
    public float Time;

    /// <summary>Started during this frame: none of it has played yet, so this frame's time does not count.</summary>
    public bool StartedThisFrame;

    public bool Paused;
    public bool BackendPaused;
    public bool Done;
    public VoiceParams Sent;

    /// <summary>Advances by real seconds at a pitch; a voice that is not looped is done at the clip's end.</summary>
    public void Advance(float seconds, float pitch)
    {
        var length = Clip.Length;
        Time += seconds * MathF.Abs(pitch);
        if (length <= 0f)
        {
            Done = !Loop;
            return;
        }
        if (Time >= length)
        {
            if (Loop)
                Time %= length;
            else
                Done = true;
        }
    }
}

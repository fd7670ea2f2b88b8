using System.Numerics;

namespace FiveDays.Engine.Audio;

/// <summary>What a backend needs to play one voice; volume already includes master volume and distance.</summary>
public struct VoiceParams
{
    public float Volume;
    /// <summary>-1 left, 0 centre, 1 right.</summary>
    public float Pan;
    public float Pitch;
    public bool Loop;
    public Vector3 Position;
    /// <summary>Name of the object that plays it (empty for a sound at a point).</summary>
    public string Source;
    /// <summary>Seconds into the clip where the voice begins (a source's playback time was set).</summary>
    public float StartTime;
}

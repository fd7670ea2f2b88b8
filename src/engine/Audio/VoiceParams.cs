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
    public string Source;
}

using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Audio;

/// <summary>All sound of the world: sources, one-shots, sounds at a point, global pause and master volume.</summary>
public sealed class AudioSystem
{
    private readonly World world;
    private float masterVolume = 1f;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        this.world = world;
        Backend = backend;
    }

    public IAudioBackend Backend { get; set; }

    /// <summary>Pauses every voice; sources keep their state and resume when cleared.</summary>
    public bool Paused { get; set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Where the ears are; defaults to the enabled camera with the highest priority.</summary>
    public Transform Listener { get; set; }

    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f) { }

    internal void Update() { }
    internal void OnSceneChanged() { }
}

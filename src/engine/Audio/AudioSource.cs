using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Audio;

/// <summary>
/// Plays clips from its object's position. Volume is clamped to 0..1. A source with
/// <see cref="PlayOnAwake"/> plays each time its object is switched on; switching it off stops it.
/// One-shots overlap each other and the main clip; <see cref="Stop"/> ends them all.
/// Sound runs on real time: a time scale of 0 does not stop it, the global pause does.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = new();
    private float volume = 1f;
    private float pitch = 1f;
    private Voice? main;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>0 is flat (same loudness everywhere), 1 fully positional.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 30f;

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>True while the main clip or a one-shot plays and the source is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main is { Done: false, Paused: false })
                return true;
            foreach (var v in oneShots)
                if (!v.Done && !v.Paused)
                    return true;
            return false;
        }
    }

    /// <summary>Seconds into the main clip; setting it while playing restarts the voice from there.</summary>
    public float PlaybackTime
    {
        get => main is { Done: false } ? main.Time : 0f;
        set
        {
            if (main is not { Done: false })
                return;
            var t = float.IsFinite(value) ? Math.Clamp(value, 0f, main.Clip.Length) : 0f;
            main.Time = t;
            World.Audio.Seek(this, main);
        }
    }

    internal Voice? Main => main;
    internal List<Voice> OneShots => oneShots;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        if (!CanSound())
            return;
        StopMain();
        if (Clip == null)
            return;
        main = World.Audio.Rent(Clip, Loop, 1f);
        World.Audio.Begin(this, main);
    }

    public void Stop()
    {
        StopMain();
        foreach (var v in oneShots)
            World.Audio.Return(v);
        oneShots.Clear();
    }

    public void Pause() => SetPaused(true);
    public void UnPause() => SetPaused(false);

    /// <summary>Plays a clip once beside whatever else the source plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || !CanSound())
            return;
        var v = World.Audio.Rent(clip, false, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f);
        oneShots.Add(v);
        World.Audio.Begin(this, v);
    }

    public override void OnEnable()
    {
        World.Audio.Register(this);
        if (PlayOnAwake)
            Play();
    }

    public override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    public override void OnDestroy() => Stop();

    internal Vector3 Position => Transform.Position;

    internal void MainEnded() => main = null;

    private bool CanSound()
    {
        if (IsDestroyed)
            return false;
        if (IsActiveAndEnabled)
            return true;
        World.Log.Warning($"sound on '{GameObject.Name}' not played: its source is switched off");
        return false;
    }

    private void StopMain()
    {
        if (main != null)
            World.Audio.Return(main);
        main = null;
    }

    private void SetPaused(bool paused)
    {
        if (main != null)
            main.Paused = paused;
        foreach (var v in oneShots)
            v.Paused = paused;
    }
}

using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Audio;

/// <summary>
/// All sound of the world: sources, one-shots, sounds at a point, global pause and master volume. Each frame,
/// after the clips posed the objects, it works out every voice's loudness and pan from where the source and the
/// listener stand and hands them to the backend. Voices run on real time; only the global pause holds them.
/// </summary>
public sealed class AudioSystem
{
    private const int ListenerRescanFrames = 15;

    private readonly World world;
    private readonly Roster<AudioSource> sources = new();
    private readonly List<(Voice Voice, Vector3 Position)> pointVoices = new();
    private readonly Stack<Voice> spareVoices = new();
    private const int MaxSpareVoices = 64;
    private float masterVolume = 1f;
    private Camera? listenerCamera;
    private int? listenerScanFrame;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        this.world = world;
        Backend = backend;
    }

    public IAudioBackend Backend { get; set; }

    /// <summary>Pauses every voice; sources keep their state and resume when cleared. New sounds start paused.</summary>
    public bool Paused { get; set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>
    /// Where the ears are; when unset, the enabled view camera with the highest priority (looked for again
    /// every few frames, and at once when the one in use is switched off).
    /// </summary>
    public Transform? Listener { get; set; }

    /// <summary>Distances of a sound played at a point: full loudness within the first, silent beyond the second.</summary>
    public float PointMinDistance { get; set; } = 1f;
    public float PointMaxDistance { get; set; } = 50f;

    /// <summary>Voices playing now (sources, their one-shots and sounds at points).</summary>
    public int VoiceCount
    {
        get
        {
            var n = pointVoices.Count;
            foreach (var s in sources.Snapshot())
                n += (s.Main != null ? 1 : 0) + s.OneShots.Count;
            return n;
        }
    }

    /// <summary>Plays a clip once, fully positional, at a place of its own (it does not follow any object).</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
            return;
        var v = Rent(clip, false, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f);
        var p = PointParams(v, position);
        v.Sent = p;
        v.Id = Backend.Start(clip, p);
        v.StartedThisFrame = true;
        SyncPause(v);
        pointVoices.Add((v, position));
    }

    /// <summary>The final loudness of a sound of <paramref name="volume"/> at a point, as the listener hears it now.</summary>
    public float Loudness(float volume, Vector3 position, float spatialBlend, float minDistance, float maxDistance) =>
        Mix(volume, position, spatialBlend, minDistance, maxDistance).Volume;

    internal void Register(AudioSource s) => sources.Add(s);
    internal void Unregister(AudioSource s) => sources.Remove(s);

    internal void Begin(AudioSource s, Voice v)
    {
        var p = SourceParams(s, v);
        v.Sent = p;
        v.Id = Backend.Start(v.Clip, p);
        v.StartedThisFrame = true;
        SyncPause(v);
    }

    internal void End(Voice v)
    {
        if (v.Id != 0 && !v.Done)
            Backend.Stop(v.Id);
        v.Done = true;
    }

    internal Voice Rent(AudioClip clip, bool loop, float volumeScale)
    {
        if (spareVoices.Count == 0)
            return new Voice(clip, loop, volumeScale);
        var v = spareVoices.Pop();
        v.Reset(clip, loop, volumeScale);
        return v;
    }

    /// <summary>A voice that has ended and that nothing holds any more is used again by a later sound.</summary>
    internal void Return(Voice v)
    {
        End(v);
        if (spareVoices.Count < MaxSpareVoices)
            spareVoices.Push(v);
    }

    internal void Seek(AudioSource s, Voice v)
    {
        if (v.Id != 0)
            Backend.Stop(v.Id);
        var p = SourceParams(s, v);
        p.StartTime = v.Time;
        v.Sent = p;
        v.Id = Backend.Start(v.Clip, p);
        v.StartedThisFrame = true;
        v.BackendPaused = false;
        SyncPause(v);
    }

    internal void Update()
    {
        world.Meter?.Begin();
        UpdateVoices();
        world.Meter?.End("sound", null);
    }

    private void UpdateVoices()
    {
        var dt = world.Time.UnscaledDeltaTime;
        var listener = ResolveListener();
        foreach (var s in sources.Snapshot())
        {
            if (!s.IsActiveAndEnabled)
                continue;
            if (s.Main != null)
            {
                s.Main.Loop = s.Loop;
                if (Tick(s.Main, dt, s.Pitch))
                {
                    Return(s.Main);
                    s.MainEnded();
                }
            }
            for (var i = s.OneShots.Count - 1; i >= 0; i--)
                if (Tick(s.OneShots[i], dt, s.Pitch))
                {
                    Return(s.OneShots[i]);
                    s.OneShots.RemoveAt(i);
                }
            if (s.Main != null)
                Push(s.Main, SourceParams(s, s.Main, listener));
            foreach (var v in s.OneShots)
                Push(v, SourceParams(s, v, listener));
        }
        for (var i = pointVoices.Count - 1; i >= 0; i--)
        {
            var (v, at) = pointVoices[i];
            if (Tick(v, dt, 1f))
            {
                Return(v);
                pointVoices.RemoveAt(i);
            }
            else
                Push(v, PointParams(v, at, listener));
        }
    }

    /// <summary>The old scene's sounds at points end; sources end with their objects.</summary>
    internal void OnSceneChanged()
    {
        foreach (var (v, _) in pointVoices)
            End(v);
        pointVoices.Clear();
        listenerCamera = null;
        listenerScanFrame = null;
    }

    /// <summary>True when the voice has ended (and has been stopped on the backend).</summary>
    private bool Tick(Voice v, float dt, float pitch)
    {
        if (v.Done)
            return true;
        SyncPause(v);
        if (v.StartedThisFrame)
            v.StartedThisFrame = false;
        else if (!Paused && !v.Paused)
            v.Advance(dt, pitch);
        if (!v.Done)
            return false;
        if (v.Id != 0)
            Backend.Stop(v.Id);
        return true;
    }

    private void SyncPause(Voice v)
    {
        var want = Paused || v.Paused;
        if (want == v.BackendPaused || v.Id == 0)
            return;
        v.BackendPaused = want;
        Backend.SetPaused(v.Id, want);
    }

    private void Push(Voice v, VoiceParams p)
    {
        if (ParamsEqual(v.Sent, p))
            return;
        v.Sent = p;
        Backend.Update(v.Id, p);
    }

    private static bool ParamsEqual(VoiceParams a, VoiceParams b) =>
        a.Volume == b.Volume && a.Pan == b.Pan && a.Pitch == b.Pitch && a.Loop == b.Loop && a.Position == b.Position;

    private VoiceParams SourceParams(AudioSource s, Voice v) => SourceParams(s, v, ResolveListener());

    private VoiceParams SourceParams(AudioSource s, Voice v, Transform? listener)
    {
        var position = s.Position;
        var (volume, pan) = Mix(s.Mute ? 0f : s.Volume * v.VolumeScale, position, s.SpatialBlend, s.MinDistance, s.MaxDistance, listener);
        return new VoiceParams
        {
            Volume = volume,
            Pan = pan,
            Pitch = s.Pitch,
            Loop = v.Loop,
            Position = position,
            Source = s.GameObject.Name,
        };
    }

    private VoiceParams PointParams(Voice v, Vector3 at) => PointParams(v, at, ResolveListener());

    private VoiceParams PointParams(Voice v, Vector3 at, Transform? listener)
    {
        var (volume, pan) = Mix(v.VolumeScale, at, 1f, PointMinDistance, PointMaxDistance, listener);
        return new VoiceParams { Volume = volume, Pan = pan, Pitch = 1f, Position = at, Source = "" };
    }

    private (float Volume, float Pan) Mix(float volume, Vector3 position, float spatialBlend, float minDistance, float maxDistance) =>
        Mix(volume, position, spatialBlend, minDistance, maxDistance, ResolveListener());

    private (float Volume, float Pan) Mix(float volume, Vector3 position, float spatialBlend, float minDistance, float maxDistance,
        Transform? listener)
    {
        volume *= masterVolume;
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        if (blend <= 0f || listener == null)
            return (volume, 0f);
        var offset = position - listener.Position;
        var distance = offset.Length();
        var gain = Attenuation(distance, minDistance, maxDistance);
        var pan = 0f;
        if (distance > 1e-4f)
            pan = Math.Clamp(Vector3.Dot(offset / distance, listener.Right), -1f, 1f) * blend;
        return (volume * (1f - blend + blend * gain), pan);
    }

    /// <summary>
    /// Full loudness within the near distance; beyond it the inverse-distance fall-off, eased to silence at the
    /// far distance so nothing is heard across the whole house.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        minDistance = Math.Max(minDistance, 0.01f);
        if (distance <= minDistance)
            return 1f;
        if (maxDistance <= minDistance || distance >= maxDistance)
            return 0f;
        return minDistance / distance * (maxDistance - distance) / (maxDistance - minDistance);
    }

    private Transform? ResolveListener()
    {
        if (Listener != null && !Listener.GameObject.IsDestroyed)
            return Listener;
        var frame = world.Time.FrameCount;
        var cached = listenerCamera;
        var lost = cached != null && (cached.IsDestroyed || !cached.IsActiveAndEnabled || cached.TargetTexture != null);
        // a camera switched off is replaced at once; a new one is noticed within a few frames
        if (lost || listenerScanFrame is not { } last || frame - last >= ListenerRescanFrames)
        {
            listenerCamera = FindViewCamera();
            listenerScanFrame = frame;
        }
        return listenerCamera?.Transform;
    }

    private Camera? FindViewCamera() => Camera.Main(world);
}

using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Animation;

/// <summary>What a track drives on its target.</summary>
public enum TrackProperty
{
    LocalPosition,
    /// <summary>Local Euler angles in degrees, blended per axis.</summary>
    LocalEuler,
    LocalScale,
    Active,
    /// <summary>The colour of the renderer's first material.</summary>
    MaterialColor,
}

/// <summary>Keys of one property on the object (path "") or on a descendant by path ("Arm/Hand").</summary>
public sealed class ClipTrack
{
    public ClipTrack(string path, TrackProperty property)
    {
        Path = path ?? "";
        Property = property;
    }

    public string Path { get; }
    public TrackProperty Property { get; }

    /// <summary>Times in seconds with values; Active uses X (≥ 0.5 on), colours use X..W as RGBA.</summary>
    public List<(float Time, Vector4 Value)> Keys { get; } = new();
}

public sealed class ClipEvent
{
    public ClipEvent(float time, Action<GameObject> action)
    {
        Time = time;
        Action = action;
    }

    public float Time { get; }
    public Action<GameObject> Action { get; }
}

/// <summary>A named clip: a length, a wrap mode, tracks on the object and its children, and events.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrap = WrapMode.Once)
    {
        Name = name;
        Length = length;
        Wrap = wrap;
    }

    public string Name { get; }
    public float Length { get; set; }
    public WrapMode Wrap { get; set; }
    public List<ClipTrack> Tracks { get; } = new();
    public List<ClipEvent> Events { get; } = new();

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, TrackProperty.LocalPosition, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    public AnimationClip Euler(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, TrackProperty.LocalEuler, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, TrackProperty.LocalScale, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        AddTrack(path, TrackProperty.Active, keys.Select(k => (k.Time, new Vector4(k.Value ? 1f : 0f, 0f, 0f, 0f))));

    public AnimationClip Colour(string path, params (float Time, Color Value)[] keys) =>
        AddTrack(path, TrackProperty.MaterialColor, keys.Select(k => (k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A))));

    public AnimationClip Event(float time, Action<GameObject> action)
    {
        Events.Add(new ClipEvent(time, action));
        return this;
    }

    private AnimationClip AddTrack(string path, TrackProperty property, IEnumerable<(float, Vector4)> keys)
    {
        var t = new ClipTrack(path, property);
        t.Keys.AddRange(keys.OrderBy(k => k.Item1));
        Tracks.Add(t);
        return this;
    }
}

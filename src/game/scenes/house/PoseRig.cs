namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The rest pose of a figure's moving parts, by path under its animation holder. Every clip made here keys every
/// part: a part a clip leaves alone is held at rest, so no clip inherits a pose from the one before it.
/// </summary>
public sealed class PoseRig
{
    private readonly List<(string Path, Vector3 Position, Vector3 Euler)> parts = new();

    public PoseRig Rest(string path, Vector3 position, Vector3 euler = default)
    {
        parts.Add((path, position, euler));
        return this;
    }

    public Vector3 PositionOf(string path) => parts.First(p => p.Path == path).Position;
    public Vector3 EulerOf(string path) => parts.First(p => p.Path == path).Euler;

    public AnimationClip Clip(string name, float length, WrapMode wrap, params Track[] tracks)
    {
        var clip = new AnimationClip(name, length, wrap);
        foreach (var t in tracks)
        {
            if (t.Euler)
                clip.Euler(t.Path, t.Keys);
            else
                clip.Position(t.Path, t.Keys);
        }
        foreach (var (path, position, euler) in parts)
        {
            if (!tracks.Any(t => t.Path == path && !t.Euler))
                clip.Position(path, (0f, position), (length, position));
            if (!tracks.Any(t => t.Path == path && t.Euler))
                clip.Euler(path, (0f, euler), (length, euler));
        }
        return clip;
    }

    /// <summary>An euler track of offsets from the part's rest angles.</summary>
    public Track Turn(string path, params (float Time, Vector3 Offset)[] keys) =>
        new(path, true, keys.Select(k => (k.Time, EulerOf(path) + k.Offset)).ToArray());

    /// <summary>A position track of offsets from the part's rest place.</summary>
    public Track Move(string path, params (float Time, Vector3 Offset)[] keys) =>
        new(path, false, keys.Select(k => (k.Time, PositionOf(path) + k.Offset)).ToArray());

    /// <summary>A back-and-forth swing of a part about its rest angles, for loops: a to b and back.</summary>
    public Track Swing(string path, float length, Vector3 a, Vector3 b, float phase = 0f)
    {
        var keys = new List<(float, Vector3)>();
        for (var i = 0; i <= 4; i++)
        {
            var t = i / 4f;
            var w = 0.5f - 0.5f * MathF.Cos((t + phase) * 2f * MathF.PI);
            keys.Add((t * length, Vector3.Lerp(a, b, w)));
        }
        return Turn(path, keys.ToArray());
    }

    public readonly record struct Track(string Path, bool Euler, (float Time, Vector3 Value)[] Keys);
}

/*
 * Describes boxes and round shapes in one struct, filled by the Box and Round factories, and
 * converts points and directions between world space and a box's own axes. Box leaves Radius at
 * zero and puts both ends at the centre. Round leaves the axes and half extents at zero, so the
 * local conversions carry meaning for boxes alone. Both factories store Bounds once, so a field
 * changed by hand leaves it stale.
 */
using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>A collider's shape in world space, refreshed when its transform or its settings change.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0, P1;
    public Bounds Bounds;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
            P0 = center,
            P1 = center,
        };
        // Each world axis sums the box axes' absolute components times their half extents: (2, 1,
        // 1) turned 90 degrees about Y gives (1, 1, 2).
        var e = new Vector3(
            MathF.Abs(s.AxisX.X) * s.HalfExtents.X + MathF.Abs(s.AxisY.X) * s.HalfExtents.Y + MathF.Abs(s.AxisZ.X) * s.HalfExtents.Z,
            MathF.Abs(s.AxisX.Y) * s.HalfExtents.X + MathF.Abs(s.AxisY.Y) * s.HalfExtents.Y + MathF.Abs(s.AxisZ.Y) * s.HalfExtents.Z,
            MathF.Abs(s.AxisX.Z) * s.HalfExtents.X + MathF.Abs(s.AxisY.Z) * s.HalfExtents.Y + MathF.Abs(s.AxisZ.Z) * s.HalfExtents.Z);
        s.Bounds = new Bounds(center - e, center + e);
        return s;
    }

    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        // A negative radius becomes zero, which keeps the bounds from turning inside out.
        radius = MathF.Max(0f, radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            Center = (p0 + p1) * 0.5f,
            Rotation = Quaternion.Identity,
            Radius = radius,
            P0 = p0,
            P1 = p1,
            Bounds = new Bounds(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        // With a unit rotation the axes are perpendicular and of length one, so dot products undo
        // ToWorld without an inverse.
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToLocalDirection(Vector3 v) => new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>Moved rigidly by an offset, without recomputing the axes.</summary>
    public readonly WorldShape Translated(Vector3 offset)
    {
        // Assigning the struct copies it, so the shape this is called on stays where it was.
        var s = this;
        s.Center += offset;
        s.P0 += offset;
        s.P1 += offset;
        s.Bounds = new Bounds(Bounds.Min + offset, Bounds.Max + offset);
        return s;
    }
}

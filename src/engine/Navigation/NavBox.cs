using System.Numerics;
using System.Runtime.CompilerServices;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// An oriented box in world space, read straight from a collider's data and its object's transform, so the bake
/// needs nothing from the physics queries. Spheres and capsules are baked as their bounding boxes.
/// </summary>
internal readonly struct NavBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ; // unit axes
    public readonly Vector3 Half;
    public readonly Vector3 Min, Max; // world bounds
    public readonly bool Upright; // one axis is vertical, so the footprint is the same rectangle at every height
    public readonly bool Walkable;
    private readonly Vector2 footU, footV; // the footprint's axes (x, z) and half lengths, when upright
    private readonly float halfU, halfV;

    public NavBox(Vector3 center, Matrix4x4 frame, Vector3 half, bool walkable)
    {
        var x = new Vector3(frame.M11, frame.M12, frame.M13);
        var y = new Vector3(frame.M21, frame.M22, frame.M23);
        var z = new Vector3(frame.M31, frame.M32, frame.M33);
        var sx = x.Length();
        var sy = y.Length();
        var sz = z.Length();
        AxisX = sx > 1e-9f ? x / sx : Vector3.UnitX;
        AxisY = sy > 1e-9f ? y / sy : Vector3.UnitY;
        AxisZ = sz > 1e-9f ? z / sz : Vector3.UnitZ;
        Half = Vector3.Abs(half * new Vector3(sx, sy, sz));
        Center = center;
        var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
        Min = center - extent;
        Max = center + extent;
        Walkable = walkable;
        Upright = true;
        if (MathF.Abs(AxisY.Y) > 0.9999f)
            (footU, halfU, footV, halfV) = (Flat(AxisX), Half.X, Flat(AxisZ), Half.Z);
        else if (MathF.Abs(AxisX.Y) > 0.9999f)
            (footU, halfU, footV, halfV) = (Flat(AxisY), Half.Y, Flat(AxisZ), Half.Z);
        else if (MathF.Abs(AxisZ.Y) > 0.9999f)
            (footU, halfU, footV, halfV) = (Flat(AxisX), Half.X, Flat(AxisY), Half.Y);
        else
        {
            Upright = false;
            (footU, halfU, footV, halfV) = (Vector2.UnitX, extent.X, Vector2.UnitY, extent.Z);
        }
    }

    /// <summary>The same box, bit for bit, so a bake made from it can be used again.</summary>
    public bool SameAs(in NavBox o) =>
        Center == o.Center && AxisX == o.AxisX && AxisY == o.AxisY && AxisZ == o.AxisZ && Half == o.Half && Walkable == o.Walkable;

    /// <summary>The collider as a box, or null for shapes the bake does not know.</summary>
    public static NavBox? From(Collider c)
    {
        var m = c.Transform.LocalToWorld;
        switch (c)
        {
            case BoxCollider b:
                return new NavBox(Vector3.Transform(b.Center, m), m, b.Size * 0.5f, c.Walkable);
            case SphereCollider s:
                return new NavBox(Vector3.Transform(s.Center, m), Uniform(m), new Vector3(s.Radius * MaxScale(m)), false);
            case CapsuleCollider cap:
                var r = cap.Radius;
                return new NavBox(Vector3.Transform(cap.Center, m), m, new Vector3(r, MathF.Max(cap.Height * 0.5f, r), r), false);
            default:
                return null;
        }
    }

    private static float MaxScale(Matrix4x4 m) =>
        MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    private static Matrix4x4 Uniform(Matrix4x4 m) => Matrix4x4.Identity with { M41 = m.M41, M42 = m.M42, M43 = m.M43 };

    private static Vector2 Flat(Vector3 axis) => Vector2.Normalize(new Vector2(axis.X, axis.Z));

    /// <summary>Steepness of the top face in degrees (0 for a level floor).</summary>
    public float TopSlopeDegrees
    {
        get
        {
            var up = MathF.Max(MathF.Abs(AxisX.Y), MathF.Max(MathF.Abs(AxisY.Y), MathF.Abs(AxisZ.Y)));
            return MathF.Acos(Math.Clamp(up, -1f, 1f)) * MathUtil.Rad2Deg;
        }
    }

    /// <summary>Where a vertical line through (x, z) enters and leaves the box, bottom first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerticalSpan(float x, float z, out float bottom, out float top)
    {
        bottom = top = 0f;
        const float slack = 2e-4f;
        if (x < Min.X - slack || x > Max.X + slack || z < Min.Z - slack || z > Max.Z + slack)
            return false;
        var origin = new Vector3(x, Min.Y - 1f, z) - Center;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        if (!Slab(origin, AxisX, Half.X, ref tMin, ref tMax) || !Slab(origin, AxisY, Half.Y, ref tMin, ref tMax) ||
            !Slab(origin, AxisZ, Half.Z, ref tMin, ref tMax))
            return false;
        var baseY = Min.Y - 1f;
        bottom = baseY + tMin;
        top = baseY + tMax;
        return true;
    }

    // the vertical line (direction +Y) against one pair of faces
    private static bool Slab(Vector3 origin, Vector3 axis, float half, ref float tMin, ref float tMax)
    {
        var o = Vector3.Dot(origin, axis);
        var d = axis.Y;
        if (MathF.Abs(d) < 1e-9f)
            return o >= -half - 1e-4f && o <= half + 1e-4f;
        // a hair of slack, so a cell centre on the seam of two boxes (stair steps) is on both, never on neither
        if (MathF.Abs(d) < 0.5f)
            half += 1e-4f;
        var t1 = (-half - o) / d;
        var t2 = (half - o) / d;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    /// <summary>Horizontal distance from (x, z) to the footprint of an upright box (0 inside); other boxes use their bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float FootprintDistance(float x, float z)
    {
        var dx = x - Center.X;
        var dz = z - Center.Z;
        var u = dx * footU.X + dz * footU.Y;
        var v = dx * footV.X + dz * footV.Y;
        var ou = MathF.Max(MathF.Abs(u) - halfU, 0f);
        var ov = MathF.Max(MathF.Abs(v) - halfV, 0f);
        return MathF.Sqrt(ou * ou + ov * ov);
    }

    /// <summary>How far (x, z) lies inside the footprint of an upright box (0 or less outside or on its edge).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float FootprintDepth(float x, float z)
    {
        var dx = x - Center.X;
        var dz = z - Center.Z;
        var u = dx * footU.X + dz * footU.Y;
        var v = dx * footV.X + dz * footV.Y;
        return MathF.Min(halfU - MathF.Abs(u), halfV - MathF.Abs(v));
    }
}

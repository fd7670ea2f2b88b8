/*
 * Keeps a local capsule, signals each edit through ShapeChanged, and builds a world segment with a
 * radius around it.
 */
using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    private protected override WorldShape BuildShape()
    {
        var s = Transform.LossyScale;
        var r = radius * MaxAbs(s.X, s.Z);
        // Half the segment between the cap centres: height 2, radius 0.5 and unit scale give 0.5.
        // A height under twice the radius gives zero, which leaves a sphere.
        var half = MathF.Max(height * MathF.Abs(s.Y) * 0.5f - r, 0f);
        var c = Transform.TransformPoint(center);
        var axis = Transform.Up * half;
        return WorldShape.Round(c - axis, c + axis, r);
    }
}

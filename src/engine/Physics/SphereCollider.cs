/*
 * Supplies a sphere as a round world shape whose two ends coincide; setting the centre or radius
 * calls ShapeChanged.
 */
using System.Numerics;

namespace FiveDays.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    private protected override WorldShape BuildShape()
    {
        var s = Transform.LossyScale;
        var c = Transform.TransformPoint(center);
        // One radius serves all three axes, so the largest absolute scale wins: scale (1, -3, 2)
        // turns radius 0.5 into 1.5.
        return WorldShape.Round(c, c, radius * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z)));
    }
}

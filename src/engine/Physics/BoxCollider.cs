/*
 * Keeps a local centre and full edge lengths, signals each change through ShapeChanged, and builds
 * the world box from them.
 */
using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>An oriented box in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    /// <summary>
    /// The 0.5 turns full size into half extents: size 2 at scale 3 gives 3.
    /// </summary>
    private protected override WorldShape BuildShape() =>
        WorldShape.Box(Transform.TransformPoint(center), Transform.Rotation, size * Transform.LossyScale * 0.5f);
}

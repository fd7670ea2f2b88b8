using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>An oriented box in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds WorldBounds => throw new NotImplementedException();
    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) => throw new NotImplementedException();
    public override Vector3 ClosestPoint(Vector3 point) => throw new NotImplementedException();
}

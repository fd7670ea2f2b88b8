using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    public override Bounds WorldBounds => throw new NotImplementedException();
    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) => throw new NotImplementedException();
    public override Vector3 ClosestPoint(Vector3 point) => throw new NotImplementedException();
}

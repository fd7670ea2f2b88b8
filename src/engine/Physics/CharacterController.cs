using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// A capsule that moves only by <see cref="Move"/>: it slides along non-trigger colliders, climbs steps up to
/// <see cref="StepOffset"/>, does not walk up slopes steeper than <see cref="SlopeLimit"/>, and reports each
/// contact to the object's components through <see cref="Component.OnControllerColliderHit"/>.
/// </summary>
public sealed class CharacterController : Collider
{
    public float Height { get; set; } = 2f;
    public float Radius { get; set; } = 0.5f;
    public Vector3 Center { get; set; }
    public float StepOffset { get; set; } = 0.3f;
    public float SlopeLimit { get; set; } = 45f;
    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }
    public Vector3 Velocity { get; private set; }
    public CollisionFlags LastFlags { get; private set; }

    public CollisionFlags Move(Vector3 motion) => throw new NotImplementedException();

    /// <summary>Like <see cref="Move"/> with gravity left to the caller; speed in units per second over this frame.</summary>
    public bool SimpleMove(Vector3 speed) => throw new NotImplementedException();

    public override Bounds WorldBounds => throw new NotImplementedException();
    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) => throw new NotImplementedException();
    public override Vector3 ClosestPoint(Vector3 point) => throw new NotImplementedException();
}

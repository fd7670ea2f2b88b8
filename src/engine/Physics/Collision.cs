using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// A rigid body's contact, passed to <see cref="Component.OnCollisionEnter"/>. A value, so a body that touches
/// and leaves a wall step after step costs no garbage.
/// </summary>
public readonly struct Collision
{
    public Collider Collider { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 RelativeVelocity { get; init; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}

using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>A rigid body's contact, passed to <see cref="Component.OnCollisionEnter"/>.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 RelativeVelocity { get; init; }

    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
}

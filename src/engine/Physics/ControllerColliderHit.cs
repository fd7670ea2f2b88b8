/*
 * Holds one touch as a read-only value; the shortcuts read through Collider, so they throw on a
 * default instance where it is null.
 */
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>What a character body touched during <see cref="CharacterController.Move"/>.</summary>
public readonly struct ControllerColliderHit
{
    public CharacterController Controller { get; init; }
    public Collider Collider { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 MoveDirection { get; init; }
    public float MoveLength { get; init; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>
    /// Looked up afresh through GetComponentInParent on each read, not stored with the hit; null
    /// for static scenery.
    /// </summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

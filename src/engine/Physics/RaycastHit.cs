/*
 * Carries one ray hit; the object, transform and body are read through Collider, so a default
 * value throws on them.
 */
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

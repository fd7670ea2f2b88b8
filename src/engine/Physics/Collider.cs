using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// A collision shape on an object. Static unless the object has a <see cref="Rigidbody"/> or a
/// <see cref="CharacterController"/>. Registers with the physics world while enabled and active.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Marks floors, stairs and ground that the navigation bake walks on.</summary>
    public bool Walkable { get; set; }

    /// <summary>Left out of the navigation bake altogether (doors: the enemies open them themselves).</summary>
    public bool NavIgnore { get; set; }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public abstract Bounds WorldBounds { get; }

    public Rigidbody AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    public override void OnEnable() => World.Physics.Register(this);
    public override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>Ray against this shape alone; distance along the normalised direction.</summary>
    public abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);
}

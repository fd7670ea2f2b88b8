using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// A collision shape on an object. Static unless the object or a parent has a <see cref="Rigidbody"/>, or it is a
/// <see cref="CharacterController"/>. Registers with the physics world while enabled and active.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private int version;
    private int builtVersion = -1;
    private int builtStamp;
    private WorldShape shape;

    // Bookkeeping of the physics world; a collider belongs to one world for its whole life.
    internal int Id;
    internal int Proxy = -1;
    internal int Tree;
    internal bool Moved;
    internal bool TriggerDirty;
    internal Rigidbody? Body;
    // room for a few overlaps from the start, so the first time something walks into a volume costs no allocation
    internal readonly List<TriggerPair> TriggerPairs = new(4);

    /// <summary>Set for the colliders of a fast swept body: where its centre was at the start of this step.</summary>
    internal Vector3? SweptFrom;
    internal float SweptRadius;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Marks floors, stairs and ground that the navigation bake walks on.</summary>
    public bool Walkable { get; set; }

    /// <summary>Left out of the navigation bake altogether (doors: the enemies open them themselves).</summary>
    public bool NavIgnore { get; set; }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public Bounds WorldBounds => Shape.Bounds;

    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    internal bool Registered => Proxy >= 0;

    /// <summary>Moves with a rigid body or is a character body; everything else is static scenery.</summary>
    internal bool IsBody => Body != null || this is CharacterController;

    /// <summary>The world shape, rebuilt when the transform or a setting changed since it was last read.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var stamp = Transform.ChangeStamp;
            if (builtVersion != version || builtStamp != stamp)
            {
                shape = BuildShape();
                builtVersion = version;
                builtStamp = stamp;
            }
            return ref shape;
        }
    }

    public override void OnEnable() => World.Physics.Register(this);
    public override void OnDisable() => World.Physics.Unregister(this);
    public override void OnDestroy() => World.Physics.ForgetIgnores(this);

    /// <summary>Ray against this shape alone; distance along the normalised direction. A ray starting inside misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || !IsAttached)
            return false;
        var dir = direction / len;
        if (!Geometry.Raycast(Shape, origin, dir, maxDistance, out var t, out var n))
            return false;
        hit = new RaycastHit { Collider = this, Distance = t, Normal = n, Point = origin + dir * t };
        return true;
    }

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Geometry.ClosestPoint(Shape, point);

    private protected abstract WorldShape BuildShape();

    /// <summary>Called by the shape settings; the world refreshes the collider's place before the next query.</summary>
    private protected void ShapeChanged()
    {
        version++;
        if (Registered)
            World.Physics.MarkMoved(this);
    }

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

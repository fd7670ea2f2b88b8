using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// A capsule that moves only by <see cref="Move"/>: it slides along non-trigger colliders, climbs steps up to
/// <see cref="StepOffset"/>, does not walk up slopes steeper than <see cref="SlopeLimit"/>, and reports each
/// contact to the object's components through <see cref="Component.OnControllerColliderHit"/>.
/// The capsule stays upright whatever the object's rotation. Colliders on the object's own children are not obstacles.
/// </summary>
public sealed class CharacterController : Collider
{
    private float height = 2f;
    private float radius = 0.5f;
    private Vector3 center;
    private CharacterMotor? motor;

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float StepOffset { get; set; } = 0.3f;
    public float SlopeLimit { get; set; } = 45f;
    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }
    public Vector3 Velocity { get; private set; }
    public CollisionFlags LastFlags { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along what it meets. Does nothing while switched off.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (IsDestroyed || !IsActiveAndEnabled || !Registered)
            return CollisionFlags.None;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            World.Log.Warning($"character body on '{Name}' asked to move by {motion}; ignored");
            return LastFlags;
        }
        motor ??= new CharacterMotor(this);
        var start = Transform.Position;
        var result = motor.Move(start, motion, IsGrounded);
        if (result.Position != start)
            Transform.Position = result.Position;
        LastFlags = result.Flags;
        IsGrounded = result.Grounded;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (result.Position - start) / dt : Vector3.Zero;
        motor.ReportContacts(motion);
        return LastFlags;
    }

    /// <summary>Like <see cref="Move"/> with gravity left to the caller; speed in units per second over this frame.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        Move(speed * Time.DeltaTime);
        return IsGrounded;
    }

    internal bool IsGroundNormal(Vector3 n) => n.Y >= MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad) - 1e-4f;

    private protected override WorldShape BuildShape()
    {
        GetLocalCapsule(out var p0, out var p1, out var r);
        var pos = Transform.Position;
        return WorldShape.Round(pos + p0, pos + p1, r);
    }

    /// <summary>The capsule's segment ends as offsets from the object's position, and its radius, in world units.</summary>
    internal void GetLocalCapsule(out Vector3 p0, out Vector3 p1, out float r)
    {
        var s = Transform.LossyScale;
        r = MathF.Max(radius * MaxAbs(s.X, s.Z), 1e-3f);
        var half = MathF.Max(height * MathF.Abs(s.Y) * 0.5f - r, 0f);
        var c = Transform.TransformPoint(center) - Transform.Position;
        p0 = c - Vector3.UnitY * half;
        p1 = c + Vector3.UnitY * half;
    }
}

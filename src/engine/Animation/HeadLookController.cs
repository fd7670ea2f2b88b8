using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>
/// While enabled, turns <see cref="Head"/> (its own object when unset) toward <see cref="Target"/> within limits,
/// after the clips posed it. The turn is an offset on top of the head's posed rotation, eased at
/// <see cref="TurnSpeedDegrees"/>; switched off, the head goes back to its posed rotation.
/// </summary>
public sealed class HeadLookController : Component
{
    private Vector2 offset; // yaw, pitch in degrees
    private Quaternion basePose = Quaternion.Identity;
    private Quaternion applied;
    private Transform? appliedTo;

    public Transform? Head { get; set; }
    public Transform? Target { get; set; }
    public float MaxYawDegrees { get; set; } = 70f;
    public float MaxPitchDegrees { get; set; } = 40f;
    public float TurnSpeedDegrees { get; set; } = 360f;

    private Transform HeadTransform => Head ?? Transform;

    public override void OnEnable()
    {
        offset = Vector2.Zero;
        appliedTo = null;
        World.Clips.Register(this);
    }

    public override void OnDisable()
    {
        World.Clips.Unregister(this);
        // hand the head back to its clip pose unless something else has turned it since
        if (appliedTo != null && !appliedTo.GameObject.IsDestroyed && appliedTo.LocalRotation == applied)
            appliedTo.LocalRotation = basePose;
        appliedTo = null;
    }

    internal void Turn(float dt)
    {
        var head = HeadTransform;
        if (head.GameObject.IsDestroyed)
            return;
        // a clip or code that posed the head since the last turn gives the new base pose
        if (appliedTo != head || head.LocalRotation != applied)
            basePose = head.LocalRotation;
        var want = Vector2.Zero;
        if (Target != null && !Target.GameObject.IsDestroyed)
        {
            var parentRotation = head.Parent?.Rotation ?? Quaternion.Identity;
            var baseWorld = parentRotation * basePose;
            var local = Vector3.Transform(Target.Position - head.Position, Quaternion.Inverse(baseWorld));
            if (local.LengthSquared() > 1e-8f)
            {
                var yaw = MathF.Atan2(-local.X, -local.Z) * MathUtil.Rad2Deg;
                var pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;
                want = new Vector2(Math.Clamp(yaw, -MaxYawDegrees, MaxYawDegrees), Math.Clamp(pitch, -MaxPitchDegrees, MaxPitchDegrees));
            }
        }
        var step = TurnSpeedDegrees * dt;
        offset = new Vector2(MathUtil.MoveTowards(offset.X, want.X, step), MathUtil.MoveTowards(offset.Y, want.Y, step));
        applied = Quaternion.Normalize(basePose * MathUtil.Euler(offset.Y, offset.X, 0f));
        head.LocalRotation = applied;
        applied = head.LocalRotation;
        appliedTo = head;
    }
}

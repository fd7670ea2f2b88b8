using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}

/// <summary>
/// Moves its object under gravity and forces; its colliders (on the object and its children) collide with the
/// static world and other bodies. Kinematic bodies are moved only by code and clips.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Swept against thin walls (darts).</summary>
    public bool ContinuousCollision { get; set; }

    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public bool IsSleeping { get; internal set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    public void MovePosition(Vector3 position) => throw new NotImplementedException();
    public void MoveRotation(Quaternion rotation) => throw new NotImplementedException();
    public void WakeUp() => IsSleeping = false;
    public void Sleep() => IsSleeping = true;
}

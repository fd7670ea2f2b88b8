using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// Moves its object under gravity and forces; its colliders (on the object and its children) collide with the
/// static world and other bodies. Kinematic bodies are moved only by code and clips.
/// Forces added between two physics steps act over the next step; impulses and velocity changes act at once.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool kinematic;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // Simulation state, kept by the physics world.
    internal Vector3 Force;
    internal Vector3 Torque;
    internal Vector3? TargetPosition;
    internal Quaternion? TargetRotation;
    internal float StillSeconds;
    internal bool InSimulation;
    internal readonly BodyState State = new();

    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > 1e-6f ? value : 1e-6f;
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value)
                return;
            kinematic = value;
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            Force = Torque = Vector3.Zero;
            WakeUp();
            if (IsAttached)
                World.Physics.Bodies.KinematicChanged(this);
        }
    }

    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Swept against thin walls (darts).</summary>
    public bool ContinuousCollision { get; set; }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = Finite(value);
            WakeUp();
        }
    }

    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = Finite(value);
            WakeUp();
        }
    }

    public bool IsSleeping { get; internal set; }

    /// <summary>Where the body is, or where <see cref="MovePosition"/> will put it at the next physics step.</summary>
    public Vector3 Position => TargetPosition ?? Transform.Position;

    public Quaternion Rotation => TargetRotation ?? Transform.Rotation;

    /// <summary>The centre of mass in world space, from the body's colliders.</summary>
    public Vector3 WorldCenterOfMass => World.Physics.Bodies.CenterOfMass(this);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !IsFiniteVector(force))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                Force += force;
                break;
            case ForceMode.Acceleration:
                Force += force * mass;
                break;
            case ForceMode.Impulse:
                velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !IsFiniteVector(force) || !IsFiniteVector(position))
            return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !IsFiniteVector(torque))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                Torque += torque;
                break;
            case ForceMode.Acceleration:
                Torque += World.Physics.Bodies.ApplyInertia(this, torque);
                break;
            case ForceMode.Impulse:
                angularVelocity += World.Physics.Bodies.ApplyInverseInertia(this, torque);
                break;
            case ForceMode.VelocityChange:
                angularVelocity += torque;
                break;
        }
        WakeUp();
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>Moves the body to a position at the next physics step; a kinematic body pushes what it meets on the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFiniteVector(position))
            return;
        TargetPosition = position;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X) || !float.IsFinite(rotation.W) || rotation.LengthSquared() < 1e-12f)
            return;
        TargetRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    public void WakeUp()
    {
        IsSleeping = false;
        StillSeconds = 0f;
    }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = angularVelocity = Vector3.Zero;
    }

    public override void OnEnable() => World.Physics.Bodies.Add(this);

    public override void OnDisable() => World.Physics.Bodies.Remove(this);

    internal void SetVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    private static bool IsFiniteVector(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Vector3 Finite(Vector3 v) => IsFiniteVector(v) ? v : Vector3.Zero;
}

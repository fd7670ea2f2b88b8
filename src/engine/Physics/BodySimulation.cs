using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>Integrates the rigid bodies and resolves their contacts, once per physics step.</summary>
internal sealed class BodySimulation
{
    private readonly PhysicsWorld physics;
    private readonly List<Rigidbody> bodies = new();
    private bool writingPoses;

    public BodySimulation(PhysicsWorld physics) => this.physics = physics;

    public void Add(Rigidbody rb)
    {
        if (rb.InSimulation)
            return;
        rb.InSimulation = true;
        rb.State.CollidersDirty = true;
        rb.State.HasLastPose = false;
        bodies.Add(rb);
        physics.BodyChanged(rb);
    }

    public void Remove(Rigidbody rb)
    {
        if (!rb.InSimulation)
            return;
        rb.InSimulation = false;
        bodies.Remove(rb);
        physics.BodyChanged(rb);
    }

    public void CollidersChanged(Rigidbody rb)
    {
        if (rb != null)
            rb.State.CollidersDirty = true;
    }

    public void KinematicChanged(Rigidbody rb) => rb.WakeUp();

    /// <summary>An object was moved by code or a clip, not by this simulation: a body on it wakes.</summary>
    public void TransformChanged(GameObject go)
    {
        if (writingPoses)
            return;
        var rb = go.GetComponent<Rigidbody>();
        if (rb != null && rb.IsSleeping)
            rb.WakeUp();
    }

    public void WakeAround(Collider c) => c.Body?.WakeUp();

    public Vector3 CenterOfMass(Rigidbody rb) => rb.Transform.Position;

    public Vector3 ApplyInertia(Rigidbody rb, Vector3 v) => v * rb.Mass;

    public Vector3 ApplyInverseInertia(Rigidbody rb, Vector3 v) => v / rb.Mass;

    public void Step(float dt)
    {
        writingPoses = true;
        try
        {
            foreach (var rb in bodies)
            {
                if (rb.TargetPosition.HasValue)
                    rb.Transform.Position = rb.TargetPosition.Value;
                if (rb.TargetRotation.HasValue)
                    rb.Transform.Rotation = rb.TargetRotation.Value;
                rb.TargetPosition = null;
                rb.TargetRotation = null;
            }
        }
        finally
        {
            writingPoses = false;
        }
    }

    public void DispatchCollisions() { }
}

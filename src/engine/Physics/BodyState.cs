using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>What the simulation keeps about one rigid body between steps.</summary>
internal sealed class BodyState
{
    public readonly List<Collider> Colliders = new();
    public bool CollidersDirty = true;

    /// <summary>Centre of mass in the body's local space.</summary>
    public Vector3 LocalCenter;

    /// <summary>Inverse principal inertia about the centre of mass, along the body's local axes.</summary>
    public Vector3 InverseInertia = Vector3.One;

    /// <summary>Pose at the end of the last step, to tell how fast a kinematic body was carried.</summary>
    public Vector3 LastPosition;
    public Quaternion LastRotation = Quaternion.Identity;
    public Vector3 CarriedVelocity;
    public Vector3 CarriedAngular;
    public bool HasLastPose;

    /// <summary>World centre of mass at the start of the step, and the body's place in this step's list of moving bodies.</summary>
    public Vector3 Center;
    public int Index;

    /// <summary>The body's axes in world space, its inverse mass, and its velocities while the contacts are solved.</summary>
    public Vector3 AxisX, AxisY, AxisZ;
    public float InverseMass;
    public Vector3 V, W;

    /// <summary>Speed before this step's forces: a body resting on a sleeper, only pulled by gravity, leaves it asleep.</summary>
    public float StartSpeed;

    public readonly List<long> TouchingNow = new();

    /// <summary>The wall a swept body reaches this step, if any.</summary>
    public Vector3? Impact;

    /// <summary>Pairs this body touched in its last awake step, held while it sleeps so waking is no new contact.</summary>
    public readonly List<long> Touching = new();
}

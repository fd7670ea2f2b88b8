using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// Walks its object along the baked walkable surface toward <see cref="Destination"/>, in the physics step.
/// Setting the destination every step is cheap: a path is searched again only when the goal moves to another
/// part of the surface or the surface changed.
/// </summary>
public sealed class NavMeshAgent : Component
{
    public float Speed { get; set; } = 3.5f;
    public float AngularSpeed { get; set; } = 120f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.4f;
    public float Height { get; set; } = 1.8f;
    public float BaseOffset { get; set; }
    public bool ObstacleAvoidance { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;
    public bool IsStopped { get; set; }

    public Vector3 Destination { get => throw new NotImplementedException(); set => SetDestination(value); }
    public float RemainingDistance => throw new NotImplementedException();
    public bool HasPath => throw new NotImplementedException();
    public bool PathPending => false;
    public Vector3 Velocity => throw new NotImplementedException();

    /// <summary>The goal is projected onto the nearest walkable point; false when none is near.</summary>
    public bool SetDestination(Vector3 target) => throw new NotImplementedException();

    public bool Warp(Vector3 position) => throw new NotImplementedException();
    public void ResetPath() => throw new NotImplementedException();
}

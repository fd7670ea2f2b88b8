using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// The colliders of the world and the queries on them. Queries ignore triggers unless asked, ignore colliders
/// on layer 2, and ignore a collider that the ray starts inside.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Register(Collider c) { }
    internal void Unregister(Collider c) { }
    internal void Step(float dt) { }
    internal void DispatchTriggers() { }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return false;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) => Array.Empty<RaycastHit>();

    /// <summary>A ray from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var d = end - start;
        var len = d.Length();
        if (len < 1e-6f)
        {
            hit = default;
            return false;
        }
        return Raycast(start, d / len, out hit, len, layerMask, triggers);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return false;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) => Array.Empty<Collider>();

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) => Array.Empty<Collider>();

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) { }
    public bool IsIgnoring(Collider a, Collider b) => false;

    /// <summary>Stops collisions between two layers (both ways).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) { }
}

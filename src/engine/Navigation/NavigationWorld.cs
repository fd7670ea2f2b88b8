using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Navigation;

/// <summary>The walkable surface of the scene, baked at load from walkable static colliders, and its agents.</summary>
public sealed class NavigationWorld
{
    private readonly World world;

    internal NavigationWorld(World world) => this.world = world;

    /// <summary>Bakes the surface from the colliders marked walkable; called after each scene build.</summary>
    public void Bake() { }

    internal void Step(float dt) { }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        return false;
    }
}

/*
 * Appends each collision passed to OnCollisionEnter to Hits, so a test can read them in order of
 * arrival.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Tests.Physics;

/// <summary>Records the collisions its object receives.</summary>
internal sealed class CollisionLog : Component
{
    public List<Collision> Hits { get; } = new();

    public override void OnCollisionEnter(Collision collision) => Hits.Add(collision);
}

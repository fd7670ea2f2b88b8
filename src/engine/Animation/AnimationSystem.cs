using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>Advances every playing clip by scaled time and poses the objects; head look-at runs after.</summary>
public sealed class AnimationSystem
{
    private readonly World world;

    internal AnimationSystem(World world) => this.world = world;

    internal void Advance(float dt) { }
}

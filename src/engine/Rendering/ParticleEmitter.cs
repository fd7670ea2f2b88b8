using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// Emits simple particles (drawn as billboards). With <see cref="SendCollisionMessages"/>, a particle that hits
/// a collider calls <see cref="Component.OnParticleCollision"/> on this object's components and on the hit object's.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public bool Emitting { get; set; } = true;
    public float RatePerSecond { get; set; } = 20f;
    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float Size { get; set; } = 0.05f;
    public float SpreadDegrees { get; set; } = 15f;
    public float GravityScale { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Collides { get; set; }
    public bool SendCollisionMessages { get; set; }
    public int CollisionMask { get; set; } = ~(1 << 2);
    public int MaxParticles { get; set; } = 200;

    public IReadOnlyList<Particle> Particles => throw new NotImplementedException();

    public void Emit(int count) => throw new NotImplementedException();
    public void Clear() => throw new NotImplementedException();
}

/*
 * Holds one particle's motion and age, which ParticleEmitter copies out, advances and writes back.
 */
using System.Numerics;

namespace FiveDays.Engine.Rendering;

public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
}

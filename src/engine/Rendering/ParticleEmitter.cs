using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// Emits simple particles (drawn as billboards) along its object's forward axis within a cone, and moves and
/// ages them by scaled time after the clips posed the emitter. With <see cref="Collides"/> each particle is
/// line-cast along its move and dies where it hits; with <see cref="SendCollisionMessages"/> as well, the hit
/// calls <see cref="Component.OnParticleCollision"/> on this object's components (with the hit object) and on
/// the hit object's components (with this object).
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> particles = new();
    private Random random = null!; // made in Awake, before the first emit
    private float emitDebt;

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

    /// <summary>Particles of the emitter are drawn at these world positions; they do not follow it once emitted.</summary>
    public IReadOnlyList<Particle> Particles => particles;

    public override void Awake() =>
        // its own stream, so emitting particles never shifts the game's seeded draws
        random = new Random(StableHash(GameObject.Name));

    public override void OnEnable()
    {
        World.Clips.Register(this);
        World.Drawables.Add(this);
    }

    public override void OnDisable()
    {
        World.Clips.Unregister(this);
        World.Drawables.Remove(this);
        emitDebt = 0f;
    }

    /// <summary>Emits at once, up to <see cref="MaxParticles"/> alive.</summary>
    public void Emit(int count)
    {
        random ??= new Random(StableHash(GameObject?.Name ?? ""));
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(NewParticle());
    }

    public void Clear()
    {
        particles.Clear();
        emitDebt = 0f;
    }

    internal void Advance(float dt)
    {
        if (dt <= 0f)
            return;
        if (Emitting && RatePerSecond > 0f)
        {
            emitDebt += RatePerSecond * dt;
            var n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
        }
        var gravity = World.Physics.Gravity * GravityScale;
        List<(GameObject Hit, Vector3 Point)>? hits = null;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            var next = p.Position + p.Velocity * dt;
            if (Collides && World.Physics.Linecast(p.Position, next, out var hit, CollisionMask) && hit.Collider != null &&
                !hit.Collider.Transform.IsChildOf(Transform))
            {
                particles.RemoveAt(i);
                (hits ??= new()).Add((hit.GameObject, hit.Point));
                continue;
            }
            p.Position = next;
            particles[i] = p;
        }
        if (hits != null && SendCollisionMessages)
            foreach (var (other, _) in hits)
                Notify(other);
    }

    private void Notify(GameObject other)
    {
        foreach (var c in GameObject.Components.ToArray())
            if (c.IsActiveAndEnabled)
                World.Lifecycle.Safe(c, "particle collision", other, static (c, o) => c.OnParticleCollision(o));
        if (other == null || other.IsDestroyed)
            return;
        foreach (var c in other.Components.ToArray())
            if (c.IsActiveAndEnabled)
                World.Lifecycle.Safe(c, "particle collision", GameObject, static (c, o) => c.OnParticleCollision(o));
    }

    private Particle NewParticle()
    {
        var forward = Transform.Forward;
        var spread = SpreadDegrees * MathUtil.Deg2Rad;
        // a direction inside the cone: random angle off the axis, random turn about it
        var off = MathF.Acos(1f - (float)random.NextDouble() * (1f - MathF.Cos(spread)));
        var around = (float)random.NextDouble() * MathF.Tau;
        var side = MathF.Abs(forward.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, forward);
        var dir = forward * MathF.Cos(off) + (side * MathF.Cos(around) + up * MathF.Sin(around)) * MathF.Sin(off);
        return new Particle { Position = Transform.Position, Velocity = dir * StartSpeed, Age = 0f, Lifetime = Lifetime };
    }

    private static int StableHash(string s)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in s)
                h = (h ^ ch) * 16777619;
            return h;
        }
    }
}

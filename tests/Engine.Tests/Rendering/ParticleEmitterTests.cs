/*
 * Runs a particle emitter in a small world and checks its rate, directions, cap, lifetimes and
 * collisions. Spray builds the emitter the tests start from, 50 particles a second that live 0.5 s
 * and leave at speed 4, and each test changes what it needs before it steps the world. HitRecorder
 * is put on the emitter's object and on the struck one to list the collision messages they get.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private sealed class HitRecorder : Component
    {
        public List<GameObject> Hits { get; } = new();
        public override void OnParticleCollision(GameObject other) => Hits.Add(other);
    }

    private static (World World, ParticleEmitter Emitter) Spray()
    {
        var world = new World(seed: 1);
        var go = world.CreateObject("sprayParticle");
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.RatePerSecond = 50f;
        emitter.Lifetime = 0.5f;
        emitter.StartSpeed = 4f;
        return (world, emitter);
    }

    [Fact]
    public void ParticlesAreEmittedAtTheirRateByScaledTimeAndDieAtTheirLifetime()
    {
        var (world, emitter) = Spray();
        world.RunFor(0.2f);
        // 50 a second for 0.2 s is 10, give or take one for where the frames fall.
        Assert.InRange(emitter.Particles.Count, 9, 11);
        // This is twice the lifetime, so the first particles have died and births balance deaths
        // at 50 × 0.5 = 25.
        world.RunFor(1f);
        // a steady state of rate × lifetime
        Assert.InRange(emitter.Particles.Count, 23, 27);
        Assert.All(emitter.Particles, p => Assert.True(p.Age < p.Lifetime));

        world.Time.TimeScale = 0f;
        // ToList takes the positions now; a lazy query would be read after the run and compare the
        // particles with themselves.
        var frozen = emitter.Particles.Select(p => p.Position).ToList();
        world.RunFor(0.5f);
        Assert.Equal(frozen, emitter.Particles.Select(p => p.Position));

        world.Time.TimeScale = 1f;
        emitter.Emitting = false;
        // Longer than the 0.5 s lifetime, so even the last particle emitted is gone.
        world.RunFor(0.6f);
        Assert.Empty(emitter.Particles);
    }

    [Fact]
    public void ParticlesLeaveAlongTheForwardAxisWithinTheSpreadAndEmitIsCapped()
    {
        var (world, emitter) = Spray();
        // With the steady emission off, the count and the directions come from Emit alone.
        emitter.Emitting = false;
        emitter.SpreadDegrees = 10f;
        emitter.MaxParticles = 30;
        emitter.Emit(100);
        Assert.Equal(30, emitter.Particles.Count);
        Assert.All(emitter.Particles, p => Assert.InRange(MathUtil.Angle(p.Velocity, -Vector3.UnitZ), 0f, 10.01f));
        // At speed 4 a step of 0.1 s covers 0.4 m, and 10° off the axis still leaves about 0.39 m
        // of it along -Z.
        world.Step(0.1f);
        Assert.All(emitter.Particles, p => Assert.True(p.Position.Z < -0.3f));
    }

    [Fact]
    public void AParticleThatHitsAColliderTellsBothObjectsAndDies()
    {
        var (world, emitter) = Spray();
        var own = emitter.GameObject.AddComponent<HitRecorder>();
        emitter.Collides = true;
        emitter.SendCollisionMessages = true;
        emitter.SpreadDegrees = 0f;
        var vas = world.CreateObject("vas");
        // The box is 0.2 m deep around z = -1, so its near face is at -0.9. Without a hit a
        // particle would travel 4 × 0.5 = 2 m and pass it.
        vas.Transform.Position = new Vector3(0f, 0f, -1f);
        vas.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.2f);
        var struck = vas.AddComponent<HitRecorder>();

        world.RunFor(0.5f);
        Assert.NotEmpty(own.Hits);
        // Each side is told of the other: the emitter's object hears of the vas and the vas of the
        // emitter, once each per hit.
        Assert.All(own.Hits, h => Assert.Same(vas, h));
        Assert.Equal(own.Hits.Count, struck.Hits.Count);
        Assert.All(struck.Hits, h => Assert.Same(emitter.GameObject, h));
        Assert.All(emitter.Particles, p => Assert.True(p.Position.Z > -0.9f));
    }

    [Fact]
    public void WithoutCollisionMessagesParticlesStillStopAtWallsButTellNobody()
    {
        var (world, emitter) = Spray();
        var own = emitter.GameObject.AddComponent<HitRecorder>();
        // SendCollisionMessages stays at its default, so Collides alone has to stop the particles.
        emitter.Collides = true;
        var wall = world.CreateObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, -1f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.2f);
        world.RunFor(0.5f);
        Assert.Empty(own.Hits);
        Assert.All(emitter.Particles, p => Assert.True(p.Position.Z > -0.9f));
    }
}

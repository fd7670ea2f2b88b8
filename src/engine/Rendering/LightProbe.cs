using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// The baked light at any point of a scene, for a surface facing a given way: the ambient and every baked lamp's
/// direct light, shadowed by the house, as <see cref="LightBake"/> puts it in the light maps (without the bounce).
/// The host asks it for the corners of a static surface that has no light-map chart (a round boiler, a tree's
/// crown), whose light is then carried by its corners. Made once a scene is built; safe to ask from several threads
/// while nothing moves.
/// </summary>
public sealed class LightProbe
{
    private readonly PhysicsWorld physics;
    private readonly List<LightBake.Lamp> lamps;
    private readonly HashSet<Collider> passes;

    public LightProbe(World world)
    {
        physics = world.Physics;
        lamps = LightBake.Lamps(world);
        passes = LightBake.Movers(world);
        Ambient = new Vector3(world.Render.Ambient.R, world.Render.Ambient.G, world.Render.Ambient.B);
        physics.PrepareQueries();
        var h = 14695981039346656037UL;
        void Mix(float f) => h = (h ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211UL;
        Mix(Ambient.X);
        Mix(Ambient.Y);
        Mix(Ambient.Z);
        foreach (var l in lamps)
            foreach (var f in new[] { (float)l.Kind, l.Position.X, l.Position.Y, l.Position.Z, l.Direction.X, l.Direction.Y, l.Direction.Z, l.Color.X, l.Color.Y,
                         l.Color.Z, l.Range, l.CosHalfAngle })
                Mix(f);
        Key = h;
    }

    public Vector3 Ambient { get; }

    /// <summary>What its light depends on besides the solids (the ambient and the lamps), as a number to tell two probes apart.</summary>
    public ulong Key { get; }

    /// <summary>Takes in where things stand now, before asking again after something moved (on the thread that moves them).</summary>
    public void Prepare() => physics.PrepareQueries();

    /// <summary>The light on a surface at <paramref name="point"/> facing <paramref name="normal"/> (1 = its own colour).</summary>
    public Vector3 At(Vector3 point, Vector3 normal)
    {
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var lifted = point + normal * LightBake.SurfaceLift;
        var light = Ambient;
        foreach (var lamp in lamps)
            light += LightBake.Direct(physics, lamp, lifted, normal, passes, fromPoint: true);
        return light;
    }
}

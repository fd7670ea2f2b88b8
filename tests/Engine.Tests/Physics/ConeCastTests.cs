/*
 * Checks ConeCast, a ray widened by a small half angle, against scenes chosen by name. Layout
 * builds the scene, and the theory casts from the origin along -Z and compares the name of the
 * object hit, or null for none. Targets sit on layer 8, while walls stay on layer 0, outside the
 * mask, and still block the view. Two names steer the query: an object called Refused is turned
 * down by the accept callback, and Body is handed over as passThrough.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using static FiveDays.Engine.Tests.Physics.PhysicsScene;

namespace FiveDays.Engine.Tests.Physics;

/// <summary>The thin cone round a ray: what it finds off the ray's line, what stops it, and which of two it takes.</summary>
public class ConeCastTests
{
    private const float Reach = 4.5f;
    /// <summary>
    /// In degrees; the layouts put targets at 1.5 to be found and at 2.5 to be missed.
    /// </summary>
    private const float HalfAngle = 2f;
    /// <summary>
    /// Mask with only bit 8 set, matching the layer the helpers give their cubes.
    /// </summary>
    private const int Targets = 1 << 8;
    private const float Side = 0.1f;

    /// <summary>A 10 cm cube on the targets' layer whose edge nearest the ray lies <paramref name="offDegrees"/> to its right.</summary>
    private static BoxCollider Cube(World world, string name, float ahead, float offDegrees, int layer = 8)
    {
        // The angle is turned into a sideways distance at the cube's centre depth: 2 m ahead and
        // 1.5 degrees off gives 2 * tan(1.5°), about 0.052 m. Half a side is then added to reach
        // the centre.
        var edge = ahead * MathF.Tan(offDegrees * MathUtil.Deg2Rad);
        return Box(world, name, new Vector3(edge + Side / 2f, 0f, -ahead), new Vector3(Side), layer);
    }

    private static BoxCollider OnRay(World world, string name, float ahead) =>
        Box(world, name, new Vector3(0f, 0f, -ahead), new Vector3(Side), 8);

    private static World Layout(string layout)
    {
        var world = new World(seed: 1);
        switch (layout)
        {
            case "on the ray":
                OnRay(world, "Item", 2f);
                break;
            case "just off":
                Cube(world, "Item", 2f, 1.5f);
                break;
            case "too far off":
                Cube(world, "Item", 2f, 2.5f);
                break;
            case "just off, near the end of the reach":
                // The front face is at 4.3 m, inside the 4.5 m reach; the next layout's is at 4.6
                // m, outside it.
                Cube(world, "Item", 4.35f, 1f);
                break;
            case "just off, beyond the reach":
                Cube(world, "Item", 4.65f, 1f);
                break;
            case "just off, behind a wall":
                // The wall covers the whole cone, and it must hide the cube although its layer is
                // not in the Targets mask.
                Box(world, "Wall", new Vector3(0f, 0f, -1f), new Vector3(4f, 4f, 0.1f));
                Cube(world, "Item", 2f, 1f);
                break;
            case "just off, past a wall's edge that the ray meets":
                // the wall ends half a centimetre right of the ray: the ray stops on it, a line to the cube goes by
                Box(world, "Wall", new Vector3(-1f + 0.005f, 0f, -1f), new Vector3(2f, 4f, 0.1f));
                // The cube's edge is about 0.094 m to the right at 3 m, so a line to it passes the
                // wall's depth some 0.03 m to the right, clear of the wall's end at 0.005.
                Cube(world, "Item", 3f, 1.8f);
                break;
            case "the nearer of two":
                OnRay(world, "Far", 3f);
                // Being nearer wins over being closer to the ray's line: this cube is off the
                // line, while Far is right on it.
                Cube(world, "Near", 2f, 1.5f);
                break;
            case "a sphere just off":
                // The radius is added to the offset so that the ball's side, not its centre, lies
                // 1.5 degrees off. Sphere takes no layer, so it is set afterwards.
                Sphere(world, "Ball", new Vector3(2f * MathF.Tan(1.5f * MathUtil.Deg2Rad) + 0.05f, 0f, -2f), 0.05f).GameObject.Layer = 8;
                break;
            case "a capsule standing just off":
                var post = world.CreateObject("Post");
                post.Layer = 8;
                // The post stands from y = -0.2 to 0.4, so the ray's height meets its straight
                // side and not a cap.
                post.Transform.Position = new Vector3(3f * MathF.Tan(1.5f * MathUtil.Deg2Rad) + 0.04f, 0.1f, -3f);
                var capsule = post.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.04f;
                capsule.Height = 0.6f;
                break;
            case "just off, on another layer":
                Cube(world, "Item", 2f, 1f, layer: 9);
                break;
            case "just off, a trigger":
                Cube(world, "Item", 2f, 1f).IsTrigger = true;
                break;
            case "just off, part of the caster's own body":
                var body = world.CreateObject("Body");
                // The cube is well within the cone and must be skipped only because it is a child
                // of the passThrough transform.
                Cube(world, "Item", 0.5f, 1f).Transform.SetParent(body.Transform);
                break;
            case "a turned-down one beside the ray and one behind":
                Cube(world, "Refused", 2f, 1.5f);
                // A line to this cube passes the refused one's depth about 0.02 m to the right,
                // short of that cube's edge at 0.052, so the view is open.
                Cube(world, "Far", 3f, 0.5f);
                break;
            case "a turned-down one on the ray in front of one just off":
                // Turned down does not mean transparent. This cube covers 0.05 m either side of
                // the ray, and the line to Far passes it about 0.035 m to the right, so Far is
                // hidden.
                OnRay(world, "Refused", 2f);
                Cube(world, "Far", 3f, 1f);
                break;
            default:
                // A misspelt name fails the test instead of quietly querying an empty world.
                throw new ArgumentException(layout);
        }
        return world;
    }

    [Theory]
    [InlineData("on the ray", "Item")]
    [InlineData("just off", "Item")]
    [InlineData("too far off", null)]
    [InlineData("just off, near the end of the reach", "Item")]
    [InlineData("just off, beyond the reach", null)]
    [InlineData("just off, behind a wall", null)]
    [InlineData("just off, past a wall's edge that the ray meets", "Item")]
    [InlineData("the nearer of two", "Near")]
    [InlineData("a sphere just off", "Ball")]
    [InlineData("a capsule standing just off", "Post")]
    [InlineData("just off, on another layer", null)]
    [InlineData("just off, a trigger", null)]
    [InlineData("just off, part of the caster's own body", null)]
    [InlineData("a turned-down one beside the ray and one behind", "Far")]
    [InlineData("a turned-down one on the ray in front of one just off", null)]
    public void TheConeFindsTheNearestTargetInSightWithinItsAngleAndReach(string layout, string? expected)
    {
        var world = Layout(layout);
        // Null in the layouts that have no Body, so nothing is passed through there.
        var body = world.Find("Body")?.Transform;
        var found = world.Physics.ConeCast(Vector3.Zero, -Vector3.UnitZ, HalfAngle, out var hit, Reach, Targets,
            passThrough: body, accept: c => c.GameObject.Name != "Refused");
        Assert.Equal(expected, found ? hit.GameObject.Name : null);
        if (!found)
            return;
        // the hit is where the line of sight meets the target's surface
        Assert.InRange(hit.Distance, 0f, Reach);
        // The cast starts at the origin, so the point's length is its distance from the caster.
        Assert.Equal(hit.Distance, hit.Point.Length(), 3);
        var bounds = hit.Collider.WorldBounds;
        // Clamping leaves a point inside or on the bounds unchanged, so the gap measures how far
        // the hit lies outside them; up to 1 mm is allowed.
        var near = Vector3.Clamp(hit.Point, bounds.Min, bounds.Max);
        Assert.True((near - hit.Point).Length() < 1e-3f, $"{hit.Point} on {bounds}");
    }

    [Fact]
    public void AtNoAngleTheConeIsTheRayAndABadQueryFindsNothing()
    {
        var world = Layout("just off");
        // The cube is 1.5 degrees off the line, so a zero angle misses it and the next call, at 2
        // degrees, finds it. That second call shows the scene is valid for the refusals below.
        Assert.False(world.Physics.ConeCast(Vector3.Zero, -Vector3.UnitZ, 0f, out _, Reach, Targets));
        Assert.True(world.Physics.ConeCast(Vector3.Zero, -Vector3.UnitZ, HalfAngle, out _, Reach, Targets));
        // A zero direction, a NaN angle, an endless reach and a NaN origin each have to return
        // false without throwing.
        Assert.False(world.Physics.ConeCast(Vector3.Zero, Vector3.Zero, HalfAngle, out _, Reach, Targets));
        Assert.False(world.Physics.ConeCast(Vector3.Zero, -Vector3.UnitZ, float.NaN, out _, Reach, Targets));
        Assert.False(world.Physics.ConeCast(Vector3.Zero, -Vector3.UnitZ, HalfAngle, out _, float.PositiveInfinity, Targets));
        Assert.False(world.Physics.ConeCast(new Vector3(float.NaN, 0f, 0f), -Vector3.UnitZ, HalfAngle, out _, Reach, Targets));
    }
}

/*
 * Checks the ray, line, sphere and overlap queries of world.Physics in scenes small enough to work
 * out by hand. Many tests start from Corridor, three walls in a row, and change the mask, the
 * length or the walls themselves. Others build single shapes to check scale, rotation, capsule
 * caps and mesh bounds. One seeded random test compares the world's Raycast with a plain loop over
 * each collider's own Raycast while objects move and switch on and off.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using static FiveDays.Engine.Tests.Physics.PhysicsScene;

namespace FiveDays.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Unit length, so a hit's distance from the origin equals its depth along -Z.
    /// </summary>
    private static readonly Vector3 Forward = new(0f, 0f, -1f);

    /// <summary>Three thin walls ahead of the origin at 5, 10 and 15 m, on layers 0, 8 and 10.</summary>
    private static World Corridor()
    {
        var world = new World(seed: 1);
        // The walls are 0.1 m thick, so their near faces are at 4.95, 9.95 and 14.95 m. They reach
        // 2 m to each side of the axis.
        Box(world, "Near", new Vector3(0f, 0f, -5f), new Vector3(4f, 4f, 0.1f), layer: 0);
        Box(world, "Middle", new Vector3(0f, 0f, -10f), new Vector3(4f, 4f, 0.1f), layer: 8);
        Box(world, "Far", new Vector3(0f, 0f, -15f), new Vector3(4f, 4f, 0.1f), layer: 10);
        return world;
    }

    /// <summary>
    /// The mask has one bit per layer. ~1 clears layer 0 and so drops Near, 1 &lt;&lt; 10 keeps
    /// only Far, and ~1024 &amp; ~1 clears layers 10 and 0, which leaves Middle.
    /// </summary>
    [Theory]
    [InlineData(Layers.DefaultRaycastLayers, "Near", 4.95f)]
    [InlineData(~1, "Middle", 9.95f)]
    [InlineData(1 << 10, "Far", 14.95f)]
    [InlineData(~1024 & ~1, "Middle", 9.95f)]
    public void RayHitsTheNearestColliderThatTheMaskSees(int mask, string expected, float distance)
    {
        var world = Corridor();
        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100f, mask));
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // Compared without a tolerance, unlike the distance above.
        Assert.Equal(new Vector3(0f, 0f, -distance), hit.Point);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void RayStopsAtItsLengthAndMissesWhatIsNotInTheMask()
    {
        var world = Corridor();
        // Ends 0.05 m short of the near wall's face.
        Assert.False(world.Physics.Raycast(Vector3.Zero, Forward, 4.9f));
        // None of the walls is on layer 5, and the last ray points away from them all.
        Assert.False(world.Physics.Raycast(Vector3.Zero, Forward, 100f, 1 << 5));
        Assert.False(world.Physics.Raycast(Vector3.Zero, -Forward, 100f));
    }

    [Fact]
    public void TriggersAreSeenOnlyWhenTheCallerAsks()
    {
        var world = Corridor();
        // One metre deep around z = -2, so its near face is at 1.5 m, in front of the near wall.
        Box(world, "Volume", new Vector3(0f, 0f, -2f), new Vector3(2f, 2f, 1f), trigger: true);

        // The default for triggers passes through the volume; only QueryTriggers.Collide makes it
        // count.
        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out var plain, 100f));
        Assert.Equal("Near", plain.GameObject.Name);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out var asked, 100f, triggers: QueryTriggers.Collide));
        Assert.Equal("Volume", asked.GameObject.Name);
        Assert.Equal(1.5f, asked.Distance, 3);
    }

    [Fact]
    public void LayerTwoIsInvisibleToRaysWhateverTheMask()
    {
        var world = Corridor();
        // Stands in front of Near, so any ray that saw it would report it first.
        Box(world, "Ignored", new Vector3(0f, 0f, -2f), new Vector3(2f, 2f, 0.1f), layer: Layers.IgnoreRaycast);

        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100f, Layers.AllLayers));
        Assert.Equal("Near", hit.GameObject.Name);
        // Even a mask naming only this layer finds nothing, so the exclusion is applied on top of
        // the caller's mask.
        Assert.False(world.Physics.Raycast(Vector3.Zero, Forward, 100f, 1 << Layers.IgnoreRaycast));
    }

    [Fact]
    public void RayStartingInsideAColliderPassesOutOfIt()
    {
        var world = Corridor();
        // the eye sits inside its own head's collider; the look must go through it
        Sphere(world, "Head", Vector3.Zero, 0.3f);
        Box(world, "Body", new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f));

        // The ray starts inside both shapes and leaves them at 0.3 and 0.5 m; neither way out may
        // count as a hit.
        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100f));
        Assert.Equal("Near", hit.GameObject.Name);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        var world = Corridor();
        Box(world, "Volume", new Vector3(0f, 0f, -2f), new Vector3(2f, 2f, 1f), trigger: true);

        // 12 m ends between Middle at 9.95 and Far at 14.95, so two hits are expected, in order of
        // distance.
        var hits = world.Physics.RaycastAll(Vector3.Zero, Forward, 12f);
        Assert.Equal(["Near", "Middle"], hits.Select(h => h.GameObject.Name));
        var withTriggers = world.Physics.RaycastAll(Vector3.Zero, Forward, 100f, triggers: QueryTriggers.Collide);
        Assert.Equal(["Volume", "Near", "Middle", "Far"], withTriggers.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void LinecastEndsAtItsEndPoint()
    {
        var world = Corridor();
        // The end point sets the length as well as the direction: this line stops 0.05 m before
        // Near, while the next crosses all three walls and reports the first.
        Assert.False(world.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, -4.9f)));
        Assert.True(world.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, -20f), out var hit));
        Assert.Equal("Near", hit.Collider.Name);
    }

    [Fact]
    public void SwitchedOffAndMovedCollidersAreSeenWhereTheyAreNow()
    {
        var world = Corridor();
        var near = world.Find("Near")!;
        // The reference is kept so the same object can be switched on again below. The world is
        // not stepped in this test, so queries have to notice each change at once.
        near.SetActive(false);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100f));
        Assert.Equal("Middle", hit.GameObject.Name);

        near.SetActive(true);
        // Switches off only the collider, not its object; the ray must skip it just the same.
        world.Find("Middle")!.GetComponent<BoxCollider>()!.Enabled = false;
        // Near now stands behind Middle. If the disabled collider still counted, or the old
        // position were used, the distance would be 9.95 or 4.95 instead of 11.95.
        near.Transform.Position = new Vector3(0f, 0f, -12f);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out hit, 100f));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.Equal(11.95f, hit.Distance, 3);
    }

    [Fact]
    public void RotatedAndScaledShapesAreHitOnTheirSurface()
    {
        var world = new World();
        // a 1 m cube scaled to 2 m and turned 45 degrees: its edge points at the ray
        var box = Box(world, "Crate", new Vector3(0f, 0f, -10f), Vector3.One, rotation: MathUtil.Euler(0f, 45f, 0f));
        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100f));
        // Scaled, the cube's half side is 1 m, so after the turn its edge is the square root of 2
        // from the centre: 10 - 1.414 = 8.586.
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 3);

        var parent = world.CreateObject("Shelf");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var ball = world.CreateObject("Ball", parent.Transform).AddComponent<SphereCollider>();
        // The parent's scale of 3 makes the radius 1.5 m in the world, so the ray meets the ball
        // at 5 - 1.5 = 3.5.
        ball.Radius = 0.5f;
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 100f));
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void CapsuleIsHitOnItsSideAndItsCaps()
    {
        var world = new World();
        var go = world.CreateObject("Pillar");
        go.Transform.Position = new Vector3(0f, 0f, -5f);
        var cap = go.AddComponent<CapsuleCollider>();
        cap.Radius = 0.5f;
        // The height includes the caps: the capsule spans 1.5 m up and down from its centre, with
        // straight sides for 1 m each way.
        cap.Height = 3f;

        // At 0.8 m the ray meets the straight side, at 5 - 0.5 = 4.5.
        Assert.True(world.Physics.Raycast(new Vector3(0f, 0.8f, 0f), Forward, out var side, 100f));
        Assert.Equal(4.5f, side.Distance, 3);
        // Straight down from 10 m, the top cap is met at y = 1.5, which gives 8.5.
        Assert.True(world.Physics.Raycast(new Vector3(0f, 10f, -5f), -Vector3.UnitY, out var top, 100f));
        Assert.Equal(8.5f, top.Distance, 3);
        Assert.Equal(Vector3.UnitY, top.Normal);
        // 0.6 m off the axis is outside the 0.5 m radius, so the ray passes by.
        Assert.False(world.Physics.Raycast(new Vector3(0.6f, 10f, -5f), -Vector3.UnitY, 100f));
    }

    [Fact]
    public void SphereCastStopsWhereTheSphereTouches()
    {
        var world = Corridor();
        Assert.True(world.Physics.SphereCast(new Vector3(1.9f, 0f, 0f), 0.5f, Forward, out var hit, 100f));
        Assert.Equal("Near", hit.GameObject.Name);
        // The distance is how far the sphere's centre travels before touching: 4.95 less the
        // radius of 0.5.
        Assert.Equal(4.45f, hit.Distance, 3);
        // beside the walls' edge the ray misses but the sphere grazes it
        Assert.False(world.Physics.Raycast(new Vector3(2.3f, 0f, 0f), Forward, 100f));
        // The centre line is 0.3 m beyond the walls' edge at x = 2, less than the radius of 0.5.
        Assert.True(world.Physics.SphereCast(new Vector3(2.3f, 0f, 0f), 0.5f, Forward, out _, 100f));
    }

    [Fact]
    public void OverlapsFindTheShapesTheyTouch()
    {
        var world = Corridor();
        // The centre is halfway between the two walls, 2.45 m from the facing side of each. A
        // radius of 2.6 touches both and 2.4 touches neither.
        var found = world.Physics.OverlapSphere(new Vector3(0f, 0f, -7.5f), 2.6f);
        // Sorted by name, so the test doesn't depend on the order in which overlaps are returned.
        Assert.Equal(["Middle", "Near"], found.Select(c => c.Name).Order());
        Assert.Empty(world.Physics.OverlapSphere(new Vector3(0f, 0f, -7.5f), 2.4f));

        // The vector holds half extents, so the box runs from z = -9.9 to -15.1 and touches both
        // Middle and Far; the mask for layer 8 leaves only Middle.
        var boxes = world.Physics.OverlapBox(new Vector3(0f, 0f, -12.5f), new Vector3(0.5f, 0.5f, 2.6f), Quaternion.Identity, 1 << 8);
        Assert.Equal(["Middle"], boxes.Select(c => c.Name));
    }

    [Fact]
    public void TreeAnswersLikeTestingEveryColliderWhileThingsMoveAndGo()
    {
        var world = new World(seed: 7);
        // The fixed seed gives the same layout, moves and rays on each run, so a failure can be
        // repeated.
        var rng = new Random(3);
        // Uniform random number from lo up to, but not including, hi.
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        var all = new List<Collider>();
        for (var i = 0; i < 600; i++)
        {
            var pos = new Vector3(R(-30f, 30f), R(0f, 9f), R(-30f, 30f));
            // Every third shape is a sphere, which gives 200 spheres and 400 turned boxes.
            if (i % 3 == 0)
                all.Add(Sphere(world, "S" + i, pos, R(0.1f, 1f)));
            else
                all.Add(Box(world, "B" + i, pos, new Vector3(R(0.1f, 6f), R(0.1f, 3f), R(0.1f, 6f)),
                    rotation: MathUtil.Euler(0f, R(0f, 90f), 0f)));
        }

        for (var round = 0; round < 4; round++)
        {
            // Each round makes 60 changes before it queries: 15 toggles and 45 moves. An object
            // can be picked more than once, and a switched-off one can still be moved, so it may
            // come back somewhere else.
            for (var k = 0; k < 60; k++)
            {
                var c = all[rng.Next(all.Count)];
                if (k % 4 == 0)
                    c.GameObject.SetActive(!c.GameObject.ActiveSelf);
                else
                    c.Transform.Position += new Vector3(R(-3f, 3f), R(-1f, 1f), R(-3f, 3f));
            }
            for (var q = 0; q < 200; q++)
            {
                var o = new Vector3(R(-35f, 35f), R(0f, 9f), R(-35f, 35f));
                var d = Vector3.Normalize(new Vector3(R(-1f, 1f), R(-0.3f, 0.3f), R(-1f, 1f)));
                // Stays at its default, with a null Collider, when the loop finds nothing; the
                // check on whether there was a hit relies on that.
                RaycastHit expected = default;
                var best = 40f;
                // Tests each active collider directly. Passing best as the length shortens the ray
                // after each hit, so a later one has to be no farther away, and the last one kept
                // is the nearest.
                foreach (var c in all)
                    if (c.GameObject.ActiveInHierarchy && c.Raycast(o, d, best, out var h))
                    {
                        expected = h;
                        best = h.Distance;
                    }
                var got = world.Physics.Raycast(o, d, out var hit, 40f);
                // Both must agree on whether anything was hit before the distances, to four
                // decimals, are worth comparing.
                Assert.Equal(expected.Collider != null, got);
                if (got)
                    Assert.Equal(expected.Distance, hit.Distance, 4);
            }
        }
    }

    [Fact]
    public void MeshColliderIsHitOnTheBoxAroundItsMesh()
    {
        var world = new World();
        var column = world.CreateObject("Column");
        column.Transform.Position = new Vector3(0f, 0f, -5f);
        // The collider takes its shape from the mesh's bounds, so the column counts as a box with
        // its near face at z = -4.5.
        column.AddComponent<MeshCollider>().Mesh = FiveDays.Engine.Rendering.Mesh.Cylinder;
        var built = world.CreateObject("Board");
        built.Transform.Position = new Vector3(10f, 0f, 0f);
        // Two opposite corners are enough, as only the bounds matter. They make a box from x = -1
        // to 2 around an object at x = 10, so the ray along X meets it at 9.
        built.AddComponent<MeshCollider>().Mesh = new FiveDays.Engine.Rendering.Mesh(FiveDays.Engine.Rendering.PrimitiveShape.Custom)
        {
            Vertices = [new Vector3(-1f, 0f, -0.1f), new Vector3(2f, 3f, 0.1f)],
        };

        // a unit cylinder is two units tall
        Assert.True(world.Physics.Raycast(new Vector3(0f, 0.9f, 0f), Forward, out var hit, 100f));
        Assert.Equal(4.5f, hit.Distance, 3);
        // The column's top is at y = 1, so a ray at 1.1 passes over it where the one at 0.9 hit.
        Assert.False(world.Physics.Raycast(new Vector3(0f, 1.1f, 0f), Forward, 100f));
        Assert.True(world.Physics.Raycast(Vector3.Zero + new Vector3(0f, 1f, 0f), Vector3.UnitX, out hit, 100f));
        Assert.Equal(9f, hit.Distance, 3);
    }
}

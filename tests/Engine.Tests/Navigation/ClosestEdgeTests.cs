using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;

namespace FiveDays.Engine.Tests.Navigation;

/// <summary>
/// The nearest border of the walkable surface, on a 10 × 8 m floor from x -5 to 5 and z -4 to 4 with a wall across it
/// from x 2.05 to 2.25: cells are 0.2 m and agents keep 0.3 m from walls, so the floor west of the wall ends at
/// x 1.8 and the floor east of it begins at x 2.6.
/// </summary>
public class ClosestEdgeTests
{
    private static World Room()
    {
        var world = new World(seed: 1);
        NavFixture.Box(world, "Golv", new Vector3(-5f, -0.2f, -4f), new Vector3(5f, 0f, 4f), walkable: true);
        NavFixture.Box(world, "Wall", new Vector3(2.05f, 0f, -4f), new Vector3(2.25f, 2.6f, 4f));
        return world;
    }

    public static TheoryData<Vector3, Vector3, Vector3> Edges() => new()
    {
        // from, the edge point, its normal
        { new Vector3(0f, 0f, 0f), new Vector3(1.8f, 0f, 0f), -Vector3.UnitX }, // the wall's clearance
        { new Vector3(0f, 1.6f, 0f), new Vector3(1.8f, 0f, 0f), -Vector3.UnitX }, // at eye height: from the floor under it
        { new Vector3(-4.5f, 0f, 1f), new Vector3(-5f, 0f, 1f), Vector3.UnitX }, // the floor's end
        { new Vector3(-1f, 0f, -3.7f), new Vector3(-1f, 0f, -4f), Vector3.UnitZ },
        { new Vector3(3f, 0f, 0f), new Vector3(2.6f, 0f, 0f), Vector3.UnitX }, // beyond the wall, on its own side of it
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void TheNearestEdgeIsWhereTheWalkableFloorEnds(Vector3 from, Vector3 edge, Vector3 normal)
    {
        var world = Room();
        world.Navigation.Bake();

        Assert.True(world.Navigation.FindClosestEdge(from, out var hit));
        Assert.True(hit.Hit);
        Assert.True(Vector3.Distance(edge, hit.Position) < 1e-3f, $"the edge is at {hit.Position}, not {edge}");
        Assert.Equal(normal, hit.Normal);
        Assert.Equal(Vector3.Distance(new Vector3(from.X, 0f, from.Z), edge), hit.Distance, 3);
    }

    [Fact]
    public void AnEdgeCountsOnlyOnTheFloorThePointStandsOn()
    {
        var world = Room();
        // a crate on the ground whose clearance ends at z -0.6, under an upper floor over the west half at y 3
        NavFixture.Box(world, "Crate", new Vector3(-2.25f, 0f, -0.25f), new Vector3(-1.75f, 0.8f, 0.25f));
        NavFixture.Box(world, "Upper", new Vector3(-5f, 2.8f, -4f), new Vector3(0f, 3f, 4f), walkable: true);
        world.Navigation.Bake();

        Assert.True(world.Navigation.FindClosestEdge(new Vector3(-2f, 0f, -1f), out var below));
        Assert.Equal(0.4f, below.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, below.Normal);
        Assert.True(world.Navigation.FindClosestEdge(new Vector3(-2f, 3f, -1f), out var above));
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, -1f), above.Position) < 1e-3f, $"the upper floor's edge is at {above.Position}");
        Assert.Equal(2f, above.Distance, 3);
    }

    [Fact]
    public void ACarvingObstacleMakesAnEdgeWhileItCarves()
    {
        var world = Room();
        world.Navigation.Bake();
        // 0.2 m deep from z 1.45: the cells from z 1.2 to 1.8 are taken away while it carves
        var stop = world.CreateObject("DoorStop");
        stop.Transform.Position = new Vector3(-3f, 1f, 1.55f);
        var obstacle = stop.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(1f, 2f, 0.2f);
        var from = new Vector3(-3f, 0f, 0f);
        float Edge()
        {
            world.Step(Clock.FixedStep);
            Assert.True(world.Navigation.FindClosestEdge(from, out var hit));
            return hit.Distance;
        }

        Assert.Equal(2f, Edge(), 3);
        obstacle.Carving = true;
        Assert.Equal(1.2f, Edge(), 3);
        obstacle.Carving = false;
        Assert.Equal(2f, Edge(), 3);
    }

    [Fact]
    public void NoEdgeIsFoundWithoutASurfaceNearThePoint()
    {
        var world = Room();
        Assert.False(world.Navigation.FindClosestEdge(Vector3.Zero, out var unbaked));
        Assert.False(unbaked.Hit);
        world.Navigation.Bake();
        Assert.False(world.Navigation.FindClosestEdge(new Vector3(50f, 0f, 50f), out var far));
        Assert.False(far.Hit);
    }
}

using FiveDays.Engine.Navigation;
using FiveDays.Game.Common;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The enemies walk the baked surface: every waypoint must be reachable from where they start.</summary>
public sealed class HouseNavigationTests : IClassFixture<HouseWorld>
{
    private readonly HouseWorld house;

    public HouseNavigationTests(HouseWorld house) => this.house = house;

    public static TheoryData<string, string> Routes()
    {
        var data = new TheoryData<string, string>();
        for (var k = 1; k <= 16; k++)
            data.Add("HagvorStart", ObjectNames.HagvorWaypoint(k));
        for (var k = 1; k <= 9; k++)
            data.Add("BrumlekStart", ObjectNames.BrumlekWaypoint(k));
        // the storeys joined: stairs up and down, both ways
        data.Add(ObjectNames.PlayerSpawn, "HagvorStart");
        data.Add(ObjectNames.HagvorWaypoint(13), ObjectNames.HagvorWaypoint(12));
        // the baby's round: nest, bell by the clock, out of the house, its crate, its plate
        foreach (var stop in new[] { "BabyBell", "BabyOutHouse", "BabyCage", "MeatPlate" })
            data.Add("BabyStart", stop);
        return data;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void An_agent_can_route_between(string from, string to)
    {
        var a = house.Plan.Point(from);
        var b = house.Plan.Point(to);
        var corners = new List<Vector3>();
        Assert.True(house.World.Navigation.CalculatePath(a, b, corners), $"no path from {from} to {to}");
        // an unreachable goal is replaced by the nearest reachable point, so the path must really end there
        Assert.True(Vector3.Distance(corners[^1], b) < 0.7f, $"the path from {from} stops at {corners[^1]}, short of {to} at {b}");
    }

    // the way off the stair top turns round the end of the attic stair's well, where a path corner sits on the
    // edge of the cells the wall keeps clear
    [Fact]
    public void An_agent_walks_from_her_start_up_the_stairs_to_the_landing()
    {
        var go = house.World.CreateObject("Walker");
        go.Transform.Position = house.World.Find("HagvorStart").Transform.Position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        house.Step();
        var goal = house.World.Find(ObjectNames.HagvorWaypoint(6)).Transform.Position;
        agent.SetDestination(goal);
        for (var i = 0; i < 60 * 30 && Vector3.Distance(go.Transform.Position, goal) > 0.5f; i++)
            house.Step();
        Assert.True(Vector3.Distance(go.Transform.Position, goal) <= 0.5f, $"the walker stopped at {go.Transform.Position}");
        house.World.Destroy(go);
        house.Step();
    }
}

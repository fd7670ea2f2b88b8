using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;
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

    /// <summary>
    /// A flight is one piece: from the middle of each tread and from its two seams, where a cell stands on two treads
    /// at once, both ends of the flight can be reached. A seam cut off from the rest held an old person who stopped on
    /// it there for good, every goal out of reach. (The attic stair is shut off from the landing by the barred door.)
    /// </summary>
    [Theory]
    [InlineData("StairColliderC")]
    [InlineData("CellarStair")]
    [InlineData("AtticStair")]
    public void Every_place_on_a_flight_leads_to_both_its_ends(string flight)
    {
        var treads = house.Object(flight).GetComponents<BoxCollider>();
        Assert.True(treads.Count > 10, $"{flight} has {treads.Count} treads");
        Vector3 Top(BoxCollider tread) => tread.Transform.TransformPoint(tread.Center) + new Vector3(0f, tread.Size.Y / 2f, 0f);
        var ends = new[] { Top(treads[0]), Top(treads[^1]) };
        var corners = new List<Vector3>();
        var cut = new List<string>();
        foreach (var tread in treads)
            foreach (var dz in new[] { -tread.Size.Z / 2f, 0f, tread.Size.Z / 2f })
            {
                var from = Top(tread) + new Vector3(0f, 0f, dz);
                foreach (var end in ends)
                    if (!house.World.Navigation.CalculatePath(from, end, corners, out var complete) || !complete)
                        cut.Add($"{from} to {end}");
            }
        Assert.True(cut.Count == 0, $"no way on {flight} from " + string.Join(", ", cut));
    }

    // the way off the stair top turns round the end of the attic stair's well, where a path corner sits on the
    // edge of the cells the wall keeps clear
    [Fact]
    public void An_agent_walks_from_her_start_up_the_stairs_to_the_landing()
    {
        var go = house.World.CreateObject("Walker");
        go.Transform.Position = house.World.Find("HagvorStart")!.Transform.Position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        house.Step();
        var goal = house.World.Find(ObjectNames.HagvorWaypoint(6))!.Transform.Position;
        agent.SetDestination(goal);
        for (var i = 0; i < 60 * 30 && Vector3.Distance(go.Transform.Position, goal) > 0.5f; i++)
            house.Step();
        Assert.True(Vector3.Distance(go.Transform.Position, goal) <= 0.5f, $"the walker stopped at {go.Transform.Position}");
        house.World.Destroy(go);
        house.Step();
    }
}

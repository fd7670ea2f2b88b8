using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.TestRooms;

namespace FiveDays.Game.Tests.Scenes.TestRooms;

/// <summary>
/// The development aids in the test room, read from the lines they draw: the nearest walkable edge measured by the
/// back wall, the path across the room, and the noise marker that lives 5 s.
/// </summary>
public sealed class TestRoomAidTests
{
    private static World Room(bool debugLines)
    {
        var world = new World(seed: 3);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.TestRoom);
        world.DebugDraw.Enabled = debugLines;
        world.RunFor(0.1f);
        return world;
    }

    private static Vector3 Level(Vector3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public void TheMeasureDrawsARedCircleOfThirtyPiecesOutToTheFloorsBackEdgeAndARayUpFromIt()
    {
        var world = Room(debugLines: true);
        var red = world.DebugDraw.Lines.Where(l => l.Color == Color.Red).ToList();
        Assert.Equal(31, red.Count);
        var at = world.Find(TestRoomAids.Measure).Transform.Position;
        var ray = Assert.Single(red, l => l.To - l.From == Vector3.UnitY);
        // the room's walkable floor ends 3.9 m behind its middle, on the 0.2 m cells
        Assert.Equal(at.X, ray.From.X, 3);
        Assert.InRange(ray.From.Z, -4.01f, -3.79f);
        var radius = Vector3.Distance(Level(at), Level(ray.From));
        var circle = red.Where(l => l != ray).ToList();
        Assert.All(circle, l => Assert.Equal(radius, Vector3.Distance(at, l.From), 3));
        Assert.All(circle, l => Assert.Equal(at.Y, l.To.Y, 4));
    }

    [Fact]
    public void ThePathRunsFromItsObjectToItsTargetWithAMarkerOnEachCornerAndFollowsTheTarget()
    {
        var world = Room(debugLines: true);
        var start = world.Find(TestRoomAids.PathStart).Transform.Position;
        var target = world.Find(TestRoomAids.PathTarget).Transform;

        List<DebugLine> Path() => world.DebugDraw.Lines.Where(l => l.Color == CalculatePathTest.PathColor).ToList();
        // three crossed lines on each corner
        void MarkedCorners(List<DebugLine> p)
        {
            var marks = world.DebugDraw.Lines.Where(l => l.Color == CalculatePathTest.MarkerColor).ToList();
            Assert.Equal(3 * (p.Count + 1), marks.Count);
            foreach (var corner in p.Select(l => l.To).Prepend(p[0].From))
                Assert.Equal(3, marks.Count(l => Vector3.Distance((l.From + l.To) / 2f, corner) < 1e-4f));
        }

        var path = Path();
        Assert.NotEmpty(path);
        Assert.True(Vector3.Distance(Level(start), Level(path[0].From)) < 0.2f, $"the path starts at {path[0].From}");
        Assert.True(Vector3.Distance(Level(target.Position), Level(path[^1].To)) < 0.2f, $"the path ends at {path[^1].To}");
        for (var i = 1; i < path.Count; i++)
            Assert.Equal(path[i - 1].To, path[i].From);
        MarkedCorners(path);

        // sent into the hall beyond the corridor, the path bends where the corridor opens into the hall
        target.Position = new Vector3(15f, 0f, 5f);
        world.Step(1f / 60f);
        path = Path();
        Assert.True(Vector3.Distance(target.Position, path[^1].To) < 0.2f, "the path follows its target");
        Assert.True(path.Count >= 2, "a path round the corridor's end has a corner");
        Assert.Contains(path, l => l.To.X is > 10.5f and < 11.8f);
        MarkedCorners(path);
    }

    [Fact]
    public void ByDefaultTheRoomAndTheHouseDrawNoLines()
    {
        var room = Room(debugLines: false);
        room.RunFor(1f);
        Assert.Empty(room.DebugDraw.Lines);
        var house = new World(seed: 3, assets: TestAssets.Shared);
        SceneCatalog.Register(house);
        house.Start(SceneCatalog.House);
        house.RunFor(1f);
        Assert.Empty(house.DebugDraw.Lines);
    }

    [Fact]
    public void TheRoomsNoiseMarkerIsGoneFiveSecondsOfGameTimeAfterTheRoomOpens()
    {
        var world = new World(seed: 3);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.TestRoom);
        var marker = world.Find(TestRoomAids.Marker + "(Clone)");
        Assert.NotNull(marker);
        // at half speed the 5 s of game time take 10 s
        world.Time.TimeScale = 0.5f;
        world.RunFor(9.9f);
        Assert.False(marker.IsDestroyed);
        world.RunFor(0.15f);
        Assert.True(marker.IsDestroyed);
    }
}

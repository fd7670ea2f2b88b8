/*
 * Imitates successive runs of the game by loading the same room into new worlds that share one
 * cache folder. Load builds and steps a world, LastBakeReused tells whether its surface came from
 * the folder, and Surface turns the surface into text so that two runs can be compared. The damage
 * test alters the kept file or the layout between two loads.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;

namespace FiveDays.Engine.Tests.Navigation;

/// <summary>The next run takes the walkable surface from the cache folder, as if baked anew, and only a whole one of the same layout.</summary>
public sealed class KeptBakeFileTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test a folder of its own, so tests never find each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "five-days-nav-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test can fail before anything is written, and deleting a folder that does not exist
        // would throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// wallX moves both wall pieces and the door together. The walls leave z 4 to 5 open, and the
    /// door's obstacle, 1 m wide around z 4.5, closes that gap only while it carves.
    /// </summary>
    private static World Load(AssetCache assets, float wallX = 10f)
    {
        var world = new World(seed: 1, assets: assets);
        world.Scenes.Register("Room", w =>
        {
            NavFixture.Box(w, "Golv", new Vector3(0f, -0.2f, 0f), new Vector3(20f, 0f, 10f), walkable: true);
            NavFixture.Box(w, "Upper", new Vector3(14f, 0f, 7f), new Vector3(18f, 0.3f, 10f), walkable: true);
            NavFixture.Box(w, "Wall1", new Vector3(wallX - 0.1f, 0f, 0f), new Vector3(wallX + 0.1f, 2.6f, 4f));
            NavFixture.Box(w, "Wall2", new Vector3(wallX - 0.1f, 0f, 5f), new Vector3(wallX + 0.1f, 2.6f, 10f));
            var door = w.CreateObject("Door");
            door.Transform.Position = new Vector3(wallX, 1f, 4.5f);
            door.AddComponent<NavMeshObstacle>().Size = new Vector3(0.2f, 2f, 1f);
        });
        world.Start("Room");
        // Nothing here calls Bake; after this step the surface is in place, either baked or read
        // from the folder.
        world.Step(Clock.FixedStep);
        return world;
    }

    /// <summary>
    /// Each trip crosses the wall, whether it stands at x 10 or 12, so a complete path has to use
    /// the door gap. The second one also climbs to the floor at y 0.3.
    /// </summary>
    private static readonly (Vector3 From, Vector3 To)[] Trips =
    {
        (new Vector3(3f, 0f, 4.5f), new Vector3(17f, 0f, 4.5f)),
        (new Vector3(1f, 0f, 9f), new Vector3(16f, 0.3f, 8.5f)),
        (new Vector3(19f, 0f, 1f), new Vector3(2f, 0f, 2f)),
    };

    /// <summary>What can be seen of a surface: its size, and the corners of paths across it.</summary>
    private static string Surface(World world)
    {
        var nav = world.Navigation;
        var seen = $"{nav.WalkableCellCount} cells, {nav.RegionCount} regions";
        foreach (var (from, to) in Trips)
        {
            var corners = new List<Vector3>();
            nav.CalculatePath(from, to, corners, out var complete);
            // The R format in the invariant culture keeps coordinates exact, so a surface that is
            // only nearly equal gives a different text.
            seen += $"; {complete}: " + string.Join(" ", corners.Select(c => FormattableString.Invariant($"{c.X:R},{c.Y:R},{c.Z:R}")));
        }
        return seen;
    }

    /// <summary>
    /// Looks in the folder at each use and fails unless it holds exactly one file.
    /// </summary>
    private string KeptFile => Assert.Single(Directory.GetFiles(folder));

    [Fact]
    public void TheNextRunReadsTheSurfaceItsLastRunBaked()
    {
        var first = Load(new AssetCache(folder));
        Assert.False(first.Navigation.LastBakeReused);
        var baked = Surface(first);
        Assert.Contains("True", baked);

        var next = Load(new AssetCache(folder));
        Assert.True(next.Navigation.LastBakeReused);
        Assert.Equal(baked, Surface(next));
        // and it carves as a new bake does
        next.Find("Door")!.GetComponent<NavMeshObstacle>()!.Carving = true;
        next.Step(Clock.FixedStep);
        // CalculatePath may still return a partial path that stops at the closed door, so only a
        // path both found and complete counts as getting through.
        Assert.False(next.Navigation.CalculatePath(Trips[0].From, Trips[0].To, new List<Vector3>(), out var through) && through);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a count past the end")]
    [InlineData("another layout")]
    public void AFileThatIsNotWholeOrOfAnotherLayoutIsBakedAgainAndWrittenAnew(string damage)
    {
        // In this case the file stays untouched; the wall at 12 makes the surface kept for 10 the
        // wrong one.
        var wallX = damage == "another layout" ? 12f : 10f;
        // The yardstick is baked with a cache that is given no folder, so no kept file can
        // influence it.
        var expected = Surface(Load(new AssetCache(), wallX));
        Load(new AssetCache(folder));
        var bytes = File.ReadAllBytes(KeptFile);
        if (damage == "cut short")
            File.WriteAllBytes(KeptFile, bytes[..^9]);
        if (damage == "a count past the end")
        {
            // the surface's tile count, past the cache file's own header and the part's length
            BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, 44);
            File.WriteAllBytes(KeptFile, bytes);
        }

        var again = Load(new AssetCache(folder), wallX);
        Assert.False(again.Navigation.LastBakeReused);
        Assert.Equal(expected, Surface(again));
        // Shows that the run before replaced the file: had it only passed over the bad one, this
        // load would have to bake again.
        var third = Load(new AssetCache(folder), wallX);
        Assert.True(third.Navigation.LastBakeReused);
        Assert.Equal(expected, Surface(third));
    }
}

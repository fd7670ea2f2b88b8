/*
 * Checks when the walkable surface baked for a scene is kept and when it is baked anew. The tests
 * call Load with an AssetCache chosen by hand: worlds that share a cache can share a bake, while a
 * load with a new cache gives the cell count to compare against. Through then asks for a path
 * across the doorway, which shows whether the door has carved it shut.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;

namespace FiveDays.Engine.Tests.Navigation;

/// <summary>A scene loaded again takes its walkable surface from the bake of its last load, as if baked anew.</summary>
public class KeptBakeTests
{
    /// <summary>
    /// The door's obstacle is 1 m deep at z 4.5, so it covers z 4 to 5, the one gap in the wall;
    /// once it carves, no complete path is left.
    /// </summary>
    private static World Load(AssetCache assets, float wallX = 10f, bool carve = false)
    {
        var world = new World(seed: 1, assets: assets);
        world.Scenes.Register("Room", w =>
        {
            NavFixture.Box(w, "Golv", new Vector3(0f, -0.2f, 0f), new Vector3(20f, 0f, 10f), walkable: true);
            NavFixture.Box(w, "Wall1", new Vector3(wallX - 0.1f, 0f, 0f), new Vector3(wallX + 0.1f, 2.6f, 4f));
            NavFixture.Box(w, "Wall2", new Vector3(wallX - 0.1f, 0f, 5f), new Vector3(wallX + 0.1f, 2.6f, 10f));
            var door = w.CreateObject("Door");
            door.Transform.Position = new Vector3(wallX, 1f, 4.5f);
            var obstacle = door.AddComponent<NavMeshObstacle>();
            obstacle.Size = new Vector3(0.2f, 2f, 1f);
            obstacle.Carving = carve;
        });
        world.Start("Room");
        world.Step(Clock.FixedStep);
        return world;
    }

    private static bool Through(World world) =>
        world.Navigation.CalculatePath(new Vector3(3f, 0f, 4.5f), new Vector3(17f, 0f, 4.5f), new List<Vector3>(), out var complete) && complete;

    [Fact]
    public void ALoadAgainReusesTheBakeAndCarvingInOneLoadNeverReachesTheNext()
    {
        var assets = new AssetCache();
        var fresh = Load(new AssetCache()).Navigation.WalkableCellCount;

        var first = Load(assets, carve: true);
        Assert.False(first.Navigation.LastBakeReused);
        Assert.False(Through(first));

        var second = Load(assets);
        Assert.True(second.Navigation.LastBakeReused);
        Assert.Equal(fresh, second.Navigation.WalkableCellCount);
        Assert.True(Through(second));
        // and the kept bake still carves like a new one
        second.Find("Door")!.GetComponent<NavMeshObstacle>()!.Carving = true;
        second.Step(Clock.FixedStep);
        Assert.False(Through(second));
        // A third load, made after the second world carved the reused bake, must find the doorway
        // open again.
        Assert.True(Through(Load(assets)));
    }

    [Fact]
    public void AnotherLayoutOfTheSameSceneIsBakedAnew()
    {
        var assets = new AssetCache();
        Load(assets);
        // The cache and the scene name stay the same and only wallX differs, so the name alone
        // must not select the bake.
        var moved = Load(assets, wallX: 12f);
        Assert.False(moved.Navigation.LastBakeReused);
        Assert.Equal(Load(new AssetCache(), wallX: 12f).Navigation.WalkableCellCount, moved.Navigation.WalkableCellCount);
    }
}

using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Scenes;

/// <summary>
/// Every scene as it stands once built: each reference field of each placed component is set, or its field says
/// in the code why it stays empty.
/// </summary>
public sealed class SceneReferenceTests
{
    private static readonly string[] all =
    {
        SceneCatalog.Splash, SceneCatalog.Menu, SceneCatalog.House, SceneCatalog.End, SceneCatalog.TestRoom, SceneCatalog.TestRoomBench,
    };

    public static TheoryData<string> Scenes() => new(all);

    private static World Built(string scene)
    {
        var world = new World(seed: 5, assets: TestAssets.Shared);
        SceneCatalog.Register(world);
        world.Start(scene);
        return world;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_reference_is_set_or_marked_with_its_reason(string scene)
    {
        var gaps = SceneCheck.Gaps(Built(scene));

        Assert.True(gaps.Count == 0, $"{gaps.Count} unset references in {scene}:\n" + string.Join("\n", gaps));
    }

    [Fact]
    public void No_mark_outlives_its_gap()
    {
        // a mark whose field is set wherever its component is placed explains nothing: take it away
        var marked = all.SelectMany(s => SceneCheck.Survey(Built(s))).Where(e => e.Reason != null);
        var stale = marked.GroupBy(e => $"{e.Component.Name}.{BaseName(e.Field)}").Where(g => g.All(e => e.IsSet)).Select(g => g.Key).ToList();

        Assert.True(stale.Count == 0, "marked empty but set in every scene: " + string.Join(", ", stale));
    }

    /// <summary>For each later feature, a component whose presence in a scene shows that the feature is built.</summary>
    private static readonly IReadOnlyDictionary<string, Type> laterFeatures = new Dictionary<string, Type>
    {
        [EmptyBecause.Items] = typeof(PickUp),
        [EmptyBecause.Weapons] = typeof(shootGun),
        [EmptyBecause.KnockOut] = typeof(hagvorRestart),
        [EmptyBecause.Baby] = typeof(EnemyAIBaby),
        [EmptyBecause.WaterMonster] = typeof(MonsterWater),
        [EmptyBecause.Cameras] = typeof(cameraController),
        [EmptyBecause.Chores] = typeof(HagvorPlaceMeat),
    };

    [Fact]
    public void No_mark_waits_for_a_later_feature_that_is_built()
    {
        // such a mark hides a field the feature should have been given when it came
        var worlds = all.Select(Built).ToList();
        var placed = worlds.SelectMany(w => w.Objects.All).SelectMany(go => go.Components).Select(c => c.GetType()).ToHashSet();
        var later = worlds.SelectMany(SceneCheck.Survey).Where(e => e.Reason?.Contains("later feature", StringComparison.Ordinal) == true).ToList();

        var unknown = later.Select(e => e.Reason!).Where(r => !laterFeatures.ContainsKey(r)).Distinct().ToList();
        Assert.True(unknown.Count == 0, "a later feature the check cannot see built or not: " + string.Join("; ", unknown));
        var waiting = later.Where(e => placed.Any(laterFeatures[e.Reason!].IsAssignableFrom))
            .Select(e => $"{e.Component.Name}.{BaseName(e.Field)} ({e.Reason})").Distinct().ToList();
        Assert.True(waiting.Count == 0, "marked as read by a later feature that is built: " + string.Join(", ", waiting));
    }

    private static string BaseName(string field) => field.Split('[')[0];
}

using FiveDays.Engine.Core;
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
        var world = new World(seed: 5);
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

    private static string BaseName(string field) => field.Split('[')[0];
}

/*
 * Checks the teddy ending that plays over the end scene's walk: which camera and figures it shows,
 * and when its ghost, fog, sounds and slow finish happen. Ending stores the settings and opens the
 * scene, so the branch is fixed from the start: TeddyInPlace picks the view, and Practice swaps
 * the old people for an empty chair. Until then moves to a moment on the game's clock, and most
 * checks sit just before and just after a change. Its times are absolute, so they must rise within
 * a test and do not add up.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.End;
using FiveDays.Game.Tests.Frontend;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The teddy ending as the main door's end scene plays it, over the walk toward the house.</summary>
public class TeddyEndingTests
{
    private static FrontendWorld Ending(int teddyInPlace, int difficulty)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingKeys.TeddyInPlace, teddyInPlace);
        store.SetInt(SettingKeys.DiffData, difficulty);
        store.SetInt(SettingKeys.GDPRoption, 1);
        return new FrontendWorld(store).Open(SceneCatalog.End);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since the scene opened.</summary>
    private static void Until(FrontendWorld game, float seconds)
    {
        // The scene check ends the loop when the menu opens, so a scene that closes early fails
        // the next assertion instead of being stepped on into the menu.
        while (game.World.SceneName == SceneCatalog.End && game.World.Time.Time < seconds)
            game.Step();
    }

    /// <summary>The camera that shows the view: the enabled one with the highest priority.</summary>
    private static string Showing(World world) =>
        world.Drawables.Cameras.Where(c => c.IsActiveAndEnabled && c.TargetTexture == null).MaxBy(c => c.Priority)!.GameObject.Name;

    [Theory]
    [InlineData(0, Difficulty.Normal, TeddyEnding.Cam1, new[] { "TeddyEndHagvor1", "TheEndText1" }, new[] { "TeddyEndNursery", "TeddyEndEmptyChair" })]
    [InlineData(0, Difficulty.Practice, TeddyEnding.Cam1, new[] { "TeddyEndEmptyChair", "TheEndText2" }, new[] { "TeddyEndHagvor1", "TheEndText1" })]
    [InlineData(1, Difficulty.Normal, TeddyEnding.Cam2, new[] { "TeddyEndNursery", "TeddyEndHagvor2", "TeddyInCradle", "TheEndText1" },
        new[] { "TeddyEndHagvor1", "HagvorGoneTeddy" })]
    [InlineData(1, Difficulty.Practice, TeddyEnding.Cam2, new[] { "TeddyEndNursery", "HagvorGoneTeddy", "TeddyEndEmptyChair", "TheEndText2" },
        new[] { "TeddyEndHagvor2", "TeddyInCradle", "TheEndText1" })]
    public void Each_branch_shows_its_view_and_its_figures_over_the_walk(int teddyInPlace, int difficulty, string view, string[] shown, string[] hidden)
    {
        var game = Ending(teddyInPlace, difficulty);
        // Read before any further frame is run, so the right camera must win from the moment the
        // scene opens.
        Assert.Equal(view, Showing(game.World));
        foreach (var name in shown)
            Assert.True(game.Shown(name), name);
        foreach (var name in hidden)
            Assert.False(game.Shown(name), name);
        // the end scene's own walk goes on underneath: its camera carries the view
        Until(game, 5f);
        // The walk goes toward lower Z, so being more than 1 below the start shows that the teddy
        // view moves along with it.
        Assert.True(game.Object(view).Transform.Position.Z < EndSceneBuilder.CameraStart.Z - 1f);
    }

    /// <summary>Each old person at home is drawn once: the end scene's porch and the teddy ending's path or window together.</summary>
    [Theory]
    [InlineData(0, Difficulty.Normal, EnemyMode.Both, 1, 1)]
    [InlineData(1, Difficulty.Normal, EnemyMode.Both, 1, 1)]
    [InlineData(0, Difficulty.Hard, EnemyMode.OnlyHagvor, 1, 0)]
    [InlineData(1, Difficulty.Easy, EnemyMode.OnlyHagvor, 1, 0)]
    [InlineData(0, Difficulty.Easy, EnemyMode.OnlyBrumlek, 0, 1)]
    [InlineData(1, Difficulty.Normal, EnemyMode.OnlyBrumlek, 0, 1)]
    [InlineData(0, Difficulty.Practice, EnemyMode.Both, 0, 0)]
    [InlineData(1, Difficulty.Practice, EnemyMode.Both, 0, 0)]
    public void The_end_shows_each_old_person_at_home_once_and_nobody_who_is_not(int teddyInPlace, int difficulty, int mode, int women, int men)
    {
        // The store is filled here because Ending has no parameter for the enemy mode.
        var store = new MemorySettingsStore();
        store.SetInt(SettingKeys.TeddyInPlace, teddyInPlace);
        store.SetInt(SettingKeys.DiffData, difficulty);
        store.SetInt(SettingKeys.EnemyMode, mode);
        var game = new FrontendWorld(store).Open(SceneCatalog.End);
        // her figures have white hair or, in the lit window, dark shoulders; his a brown coat
        int Count(params string[] parts) => parts.Sum(p => game.World.Objects.FindAllNamed(p).Count);
        // Two moments are sampled, so a figure that is added or lost as the ending goes on is
        // caught as well as one drawn twice at the start.
        foreach (var at in new[] { 1f, 8f })
        {
            Until(game, at);
            // Practice expects nobody even with the mode set to Both, as the difficulty outranks
            // the mode.
            Assert.Equal((women, men), (Count("Hair", "Shoulders"), Count("Body")));
        }
    }

    [Fact]
    public void The_teddy_branch_clears_the_cradle_so_the_next_ending_is_plain()
    {
        var game = Ending(1, Difficulty.Normal);
        Until(game, 9.9f);
        // The stored value must last until 10 seconds in, since the clearing belongs to the
        // ending's timeline and not to its opening.
        Assert.Equal(1, game.Stored(SettingKeys.TeddyInPlace));
        Until(game, 10.1f);
        Assert.Equal(0, game.Stored(SettingKeys.TeddyInPlace));

        // A new world with its own store; the cleared value is all that passes from the first
        // ending to this one.
        var next = Ending(game.Stored(SettingKeys.TeddyInPlace), Difficulty.Normal);
        Assert.Equal(TeddyEnding.Cam1, Showing(next.World));
        Assert.True(next.Shown("TeddyEndHagvor1"));
        Assert.False(next.Shown("TeddyInCradle"));
    }

    [Fact]
    public void The_ghost_girl_fades_from_the_nursery_window_in_the_teddy_branch()
    {
        var game = Ending(1, Difficulty.Normal);
        var picture = game.Widget<MeshRenderer>("PallidraPicture").Material!;
        // The starting alpha is read from the material, so the test holds whatever strength the
        // picture is drawn with.
        var start = picture.Color.A;
        Until(game, 6.9f);
        Assert.Equal(start, picture.Color.A, 3);
        Until(game, 8f);
        // The fade starts at about 7 seconds, so one second later at least a quarter of full alpha
        // must be gone.
        Assert.True(picture.Color.A < start - 0.25f);
    }

    [Theory]
    [InlineData(0, Difficulty.Normal, true)]
    [InlineData(1, Difficulty.Normal, true)]
    [InlineData(0, Difficulty.Practice, false)]
    [InlineData(1, Difficulty.Practice, false)]
    public void The_fog_closes_in_except_in_practice_and_lifts_with_the_end_text(int teddyInPlace, int difficulty, bool closes)
    {
        var game = Ending(teddyInPlace, difficulty);
        var fog = game.World.Render;
        // The fog distance at opening is the baseline: a branch that closes in must fall below it,
        // and Practice must still equal it at 11.9 seconds.
        var clear = fog.FogEnd;
        Until(game, 6.9f);
        Assert.Equal(clear, fog.FogEnd);
        Until(game, 9f);
        // Comparing with closes tests both ways, so fog that moves in Practice fails as surely as
        // fog that stays put elsewhere.
        Assert.Equal(closes, fog.FogEnd < clear);
        Until(game, 11.9f);
        Assert.Equal(closes ? 0f : clear, fog.FogEnd);
        Assert.True(fog.FogEnabled);
        Until(game, 12.1f);
        // Expected in Practice too, where the distance never changed: the end text switches the
        // fog off in every branch.
        Assert.False(fog.FogEnabled);
    }

    [Fact]
    public void Without_the_teddy_she_walks_up_to_the_view_and_the_last_breath_is_heard()
    {
        var game = Ending(0, Difficulty.Normal);
        var her = game.Object("TeddyEndHagvor1").Transform;
        var from = her.Position;
        Until(game, 8.9f);
        // She must not have moved at all yet; her walk fits between about 9 and 12 seconds.
        Assert.Equal(from, her.Position);
        Until(game, 11.8f);
        Assert.Equal(0, game.Sound.CountOf("playerHit"));
        Until(game, 12.1f);
        // The camera looks toward lower Z, so a gain in Z brings her nearer to it.
        Assert.True(her.Position.Z > from.Z + 5f);
        // None at 11.8 and exactly one at 12.1 ties the breath to the moment of the end text.
        Assert.Equal(1, game.Sound.CountOf("playerHit"));
        Assert.True(game.Sound.CountOf("caughtSting") >= 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_last_five_seconds_run_slow_then_the_menu_opens_at_full_speed(int teddyInPlace)
    {
        var game = Ending(teddyInPlace, Difficulty.Normal);
        Until(game, 12.1f);
        Assert.True(game.Shown("TheEndText"));
        Assert.Equal(0.13f, game.World.Time.TimeScale);
        var slowFrom = game.World.Time.UnscaledTime;
        Until(game, 16.9f);
        Assert.Equal(SceneCatalog.End, game.World.SceneName);
        // From 12.1 to 16.9 is 4.8 game seconds, which at a scale of 0.13 takes about 37 real
        // ones, well over the 30 asked for.
        Assert.True(game.World.Time.UnscaledTime - slowFrom > 30f);
        // Until returns as soon as the scene changes, so 17.2 is the latest moment allowed for the
        // menu.
        Until(game, 17.2f);
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_nursery_view_drifts_at_half_speed()
    {
        var game = Ending(1, Difficulty.Normal);
        var drift = game.Widget<Engine.Animation.Animation>(TeddyEnding.Cam2)["EndBookCamera"]!;
        Until(game, 4f);
        Assert.Equal(0.5f, drift.Speed);
        // Four seconds at half speed put the clip at 2. One decimal is compared because Until
        // stops on the first frame at or past its time.
        Assert.Equal(2f, drift.Time, 1);
    }
}

/*
 * Plays the splash and end scenes in a FrontendWorld and checks what is shown at points just
 * before and just after each timed change. Settings go into the store before the scene opens, and
 * RunFor or single steps then move the clock. The waits in a test add up, so changing one shifts
 * every later check.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Frontend;

namespace FiveDays.Game.Tests.Flow;

public class SplashAndEndSceneTests
{
    [Fact]
    public void The_splash_shows_its_text_after_half_a_second_and_the_menu_fifteen_seconds_later()
    {
        var game = new FrontendWorld().Open(SceneCatalog.Splash);
        game.World.RunFor(0.4f);
        Assert.False(game.Shown("SplashText"));
        game.World.RunFor(0.2f);
        Assert.True(game.Shown("SplashText"));

        // The waits so far make 0.6 seconds, so this reaches 15.4 and the next 15.6, on either
        // side of the change at 15.5.
        game.World.RunFor(14.8f);
        Assert.Equal(SceneCatalog.Splash, game.World.SceneName);
        game.World.RunFor(0.2f);
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
    }

    [Fact]
    public void The_object_made_at_launch_outlives_the_splash_and_is_made_only_once()
    {
        var game = new FrontendWorld().Open(SceneCatalog.Splash);
        game.World.RunFor(16f);
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
        // A single match proves both points: none would mean it was lost with the splash, two that
        // it was made again.
        Assert.Single(game.World.Objects.FindAllNamed("BetweenScenesValues"));
    }

    [Theory]
    [InlineData(Difficulty.Normal, EnemyMode.Both, "Both Home", "BothHome", new[] { "HVBRhome", "OldCar" })]
    [InlineData(Difficulty.Hard, EnemyMode.OnlyHagvor, "Hagvor Home", "HagvorOrBrumlekHome", new[] { "Hagvor" })]
    [InlineData(Difficulty.Easy, EnemyMode.OnlyBrumlek, "Brumlek Home", "HagvorOrBrumlekHome", new[] { "Brumlek" })]
    [InlineData(Difficulty.Practice, EnemyMode.OnlyHagvor, "No Home", "NoHome", new[] { "HVBRNothome", "OldCar" })]
    [InlineData(Difficulty.Normal, 7, "Both Home", "BothHome", new[] { "HVBRhome", "OldCar" })]
    public void The_end_scene_shows_who_is_at_home_then_the_end_text_then_the_menu(
        int difficulty, int mode, string trace, string clip, string[] shown)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingKeys.DiffData, difficulty);
        store.SetInt(SettingKeys.EnemyMode, mode);
        var game = new FrontendWorld(store).Open(SceneCatalog.End);

        Assert.Contains(game.World.Log.History, line => line.Text == trace);
        var groups = new[] { "HVBRhome", "HVBRNothome", "Hagvor", "Brumlek", "OldCar" };
        // Groups missing from the row's list must be hidden, so each row checks all five.
        foreach (var group in groups)
            Assert.Equal(shown.Contains(group), game.Shown(group));

        var black = game.Widget<Image>("BlackScreen");
        game.World.RunFor(1.1f);
        Assert.True(game.Widget<Animation>("Main Camera").IsPlaying(clip));
        game.World.RunFor(3f);
        Assert.Equal(0f, black.FadeAlpha, 3);

        // This brings the total to 11.9 seconds and the next wait to 12.1, around the end text at
        // 12.
        game.World.RunFor(7.8f);
        Assert.False(game.Shown("TheEndText"));
        game.World.RunFor(0.2f);
        Assert.True(game.Shown("TheEndText") && game.Shown("BlackScreenTheEnd"));

        // the last five seconds run slow: count them on the game's clock
        while (game.World.SceneName == SceneCatalog.End && game.World.Time.Time < 16.9f)
            game.Step();
        Assert.Equal(SceneCatalog.End, game.World.SceneName);
        // About 0.1 of a game second is left before the menu at 17; even on the slowed clock that
        // passes well within this wait.
        game.World.RunFor(2f);
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}

using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.End;
using FiveDays.Game.Tests.Frontend;

namespace FiveDays.Game.Tests.Flow;

public class TeddyEndingTests
{
    private const string Fixture = "TeddyEndingFixture";

    private static FrontendWorld Ending(int teddyInPlace, int difficulty)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingKeys.TeddyInPlace, teddyInPlace);
        store.SetInt(SettingKeys.DiffData, difficulty);
        store.SetInt(SettingKeys.GDPRoption, 1);
        var game = new FrontendWorld(store, w => w.Scenes.Register(Fixture, Build));
        return game.Open(Fixture);
    }

    private static void Build(World world)
    {
        world.Render.FogEnabled = true;
        world.Render.FogEnd = 20f;
        TeddyEnding.Build(world).SetActive(true);
    }

    [Theory]
    [InlineData(0, Difficulty.Normal, 17f)]
    [InlineData(0, Difficulty.Practice, 23f)]
    [InlineData(1, Difficulty.Normal, 17f)]
    [InlineData(1, Difficulty.Practice, 23f)]
    public void Each_branch_ends_in_the_menu_after_its_length(int teddyInPlace, int difficulty, float seconds)
    {
        var game = Ending(teddyInPlace, difficulty);
        game.World.RunFor(seconds - 0.2f);
        Assert.Equal(Fixture, game.World.SceneName);
        game.World.RunFor(0.3f);
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
    }

    [Fact]
    public void The_teddy_branch_shows_the_teddy_and_clears_the_cradle_so_the_next_ending_is_plain()
    {
        var game = Ending(1, Difficulty.Normal);
        Assert.True(game.Shown("TeddyInCradle") && game.Shown("TeddyEndCam2") && game.Shown("TeddyEndHagvor2"));
        Assert.False(game.Shown("TeddyEndCam1"));
        game.World.RunFor(9.9f);
        Assert.Equal(1, game.Stored(SettingKeys.TeddyInPlace));
        game.World.RunFor(0.2f);
        Assert.Equal(0, game.Stored(SettingKeys.TeddyInPlace));

        var next = Ending(game.Stored(SettingKeys.TeddyInPlace), Difficulty.Normal);
        Assert.True(next.Shown("TeddyEndCam1") && next.Shown("TeddyEndHagvor1") && next.Shown("TheEndText1"));
        Assert.False(next.Shown("TeddyInCradle"));
    }

    [Fact]
    public void The_ghost_girl_fades_in_the_teddy_branch()
    {
        var game = Ending(1, Difficulty.Normal);
        var picture = game.Widget<MeshRenderer>("PallidraPicture").Material;
        var start = picture.Color.A;
        game.World.RunFor(6.9f);
        Assert.Equal(start, picture.Color.A, 3);
        game.World.RunFor(1f);
        Assert.True(picture.Color.A < start - 0.25f);
    }

    [Theory]
    [InlineData(0, Difficulty.Normal, true)]
    [InlineData(1, Difficulty.Normal, true)]
    [InlineData(0, Difficulty.Practice, false)]
    [InlineData(1, Difficulty.Practice, false)]
    public void The_fog_closes_in_except_in_practice(int teddyInPlace, int difficulty, bool closes)
    {
        var game = Ending(teddyInPlace, difficulty);
        game.World.RunFor(6.9f);
        Assert.Equal(20f, game.World.Render.FogEnd);
        game.World.RunFor(4f);
        Assert.Equal(closes, game.World.Render.FogEnd < 20f);
        if (closes)
        {
            game.World.RunFor(3f);
            Assert.Equal(0f, game.World.Render.FogEnd);
        }
    }
}

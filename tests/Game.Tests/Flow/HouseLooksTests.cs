/*
 * Opens the real scenes and reads back what a player would see: materials, switched-on objects and
 * lines of text. The nightmare tests build one house with the setting at 0 and one at 1 and
 * compare the same parts in both. The Christmas tests set the calendar before the first frame and,
 * where decorations are wanted, go through the splash, because the house takes the season from the
 * switch made there and not from the date. The last two follow lines of text through game time.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The nightmare house, the season's decorations and the first morning's lines, in the real scenes.</summary>
public class HouseLooksTests
{
    /// <summary>
    /// The constructor has already started the house scene; one frame is enough for the looks to be
    /// in place, so the long morning start is not played.
    /// </summary>
    private static HouseRun Opened(int nightmare)
    {
        var run = new HouseRun(HouseRun.With((SettingKeys.NightMareOnOff, nightmare)));
        run.World.Step(1f / 60f);
        return run;
    }

    /// <summary>
    /// Looks the piece up even when it is switched off, then searches its whole subtree for the
    /// part. A missing piece, part or renderer ends in a null reference, so a renamed prop fails
    /// the test.
    /// </summary>
    private static MeshRenderer Part(World world, string piece, string part) =>
        world.Objects.FindIncludingInactive(piece)!.Transform.FindDeep(part)!.GameObject.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// A wall is any renderer under the house root that carries changeTextureNightmare, whatever
    /// its name; walls in switched-off branches count as well.
    /// </summary>
    private static IEnumerable<MeshRenderer> Walls(World world) =>
        world.Objects.FindIncludingInactive(HouseLooks.HouseRoot)!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.GameObject.GetComponent<changeTextureNightmare>() != null);

    [Fact]
    public void A_nightmare_house_rots_its_wallpaper_and_soaks_its_cloth_and_porcelain_red()
    {
        var normal = Opened(0);
        var nightmare = Opened(1);
        // Assert.All passes on an empty sequence, so the count makes sure there are walls to
        // judge.
        Assert.True(Walls(normal.World).Count() > 50);
        Assert.All(Walls(normal.World), r => Assert.Equal(HouseLooks.Wallpaper, r.Material!.MainTexture!.Name));
        Assert.All(Walls(nightmare.World), r => Assert.Equal(HouseLooks.NightmareWallpaper, r.Material!.MainTexture!.Name));

        // nightmare off leaves every colour as it was built
        var blanket = Part(normal.World, "PlayerBed", "Blanket").Material!;
        var tub = Part(normal.World, "Bathtub", "Tub").Material!;
        // A new Palette supplies the colours as built, so the normal house is measured against its
        // source and not against the other house.
        Assert.Equal(new Palette().Linen.Color, Part(normal.World, "PlayerBed", "Pillow").Material!.Color);
        Assert.Equal(new Palette().Porcelain.Color, tub.Color);
        Assert.Equal(new Palette().Porcelain.Gloss, tub.Gloss);

        var soaked = Part(nightmare.World, "PlayerBed", "Blanket").Material!;
        var wet = Part(nightmare.World, "Bathtub", "Tub").Material!;
        // Cloth changes only its colour and keeps its gloss, while the porcelain below gets a
        // fixed colour, metallic and gloss.
        Assert.NotEqual(blanket.Color, soaked.Color);
        Assert.Equal(blanket.Gloss, soaked.Gloss);
        Assert.Equal(new Color(0.5188679f, 0.2765664f, 0.2765664f, 1f), wet.Color);
        Assert.Equal((0.5f, 1f), (wet.Metallic, wet.Gloss));
    }

    public static TheoryData<string> Paintings => new() { "TavlaTrappRoom", "TavlaTrappa", "TavlaToa", "TavlaTVroom", "TavlaPL2" };

    [Theory]
    [MemberData(nameof(Paintings))]
    public void A_nightmare_painting_goes_bad_on_its_picture_layer_and_keeps_its_tone_also_when_put_back(string painting)
    {
        var normal = Opened(0);
        var nightmare = Opened(1);
        var plain = Part(normal.World, painting, "Canvas").Materials;
        var bad = Part(nightmare.World, painting, "Canvas").Materials;
        // The canvas has two materials: slot 1 holds the picture, which is swapped, and slot 0 the
        // tone, which must be the same in both houses.
        Assert.Equal((HuntProps.Scene.Name, HuntProps.NightmareScene.Name), (plain[1]!.MainTexture!.Name, bad[1]!.MainTexture!.Name));
        Assert.Equal((plain[0]!.Color, plain[0]!.MainTexture), (bad[0]!.Color, bad[0]!.MainTexture));

        // the furniture reset puts up a fresh copy of the painting, which looks again
        var w = nightmare.World;
        var reset = w.Find(ObjectNames.GameController)!.GetComponent<furnitureControlls>()!;
        // With the old painting renamed, its plain name is free, so the lookup at the end succeeds
        // only if the reset has left a painting under that name.
        w.Find(painting)!.Name = painting + "(Clone)";
        // The coroutine needs frames to get through its work, hence the second of running before
        // the check.
        reset.StartCoroutine(reset.cleanUp());
        w.RunFor(1f);
        Assert.Equal(HuntProps.NightmareScene.Name, Part(w, painting, "Canvas").Materials[1]!.MainTexture!.Name);
    }

    /// <summary>
    /// The rows sit on both edges of the season: 1 December and 6 January are in, 30 November and 7
    /// January are out, so the range has to run across the turn of the year.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 1, true)]
    [InlineData(2026, 12, 24, true)]
    [InlineData(2027, 1, 6, true)]
    [InlineData(2027, 1, 7, false)]
    [InlineData(2026, 11, 30, false)]
    [InlineData(2026, 7, 14, false)]
    public void The_splash_decides_the_season_from_the_calendar_and_the_house_shows_it(int year, int month, int day, bool christmas)
    {
        var run = new HouseRun();
        // The date must be set before the splash runs, as the splash decides the season from it.
        run.World.Calendar.Set(new DateOnly(year, month, day));
        // the way a player comes in: the splash makes the switch, then the house is opened
        run.World.LoadScene(SceneCatalog.Splash);
        run.World.Step(1f / 60f);
        Assert.Equal(christmas, run.World.Find(ChristmasScript.SwitchName)!.GetComponent<ItsTimeForChristmas>()!.itIsChristmas);
        run.World.LoadScene(SceneCatalog.House);
        run.World.Step(1f / 60f);
        run.World.Step(1f / 60f);

        var season = run.World.Find(ObjectNames.GameController)!.GetComponent<ChristmasScript>()!;
        Assert.Equal(christmas, season.itsChristmas);
        // Guards the next check, which an empty list would pass.
        Assert.NotEmpty(season.christmasStuff);
        Assert.All(season.christmasStuff, d => Assert.Equal(christmas, d.ActiveInHierarchy));
        // The switch has to outlive the change of scene, and opening the house must not add a
        // second one.
        Assert.Single(run.World.Objects.FindAllNamed(ChristmasScript.SwitchName));
    }

    [Fact]
    public void A_house_opened_without_the_splash_is_not_christmas_unless_the_scene_says_so()
    {
        var run = new HouseRun();
        // Christmas Eve on purpose: even on a date in season the house stays plain when no splash
        // has made the switch.
        run.World.Calendar.Set(new DateOnly(2026, 12, 24));
        run.World.Step(1f / 60f);
        var season = run.World.Find(ObjectNames.GameController)!.GetComponent<ChristmasScript>()!;
        Assert.False(season.itsChristmas);
        Assert.All(season.christmasStuff, d => Assert.False(d.ActiveInHierarchy));
        // Errors in scripts are looked for in the log, so a script that trips over the absent
        // switch is noticed here.
        Assert.DoesNotContain(run.World.Log.History, line => line.Text.Contains("Exception"));
    }

    [Fact]
    public void At_christmas_the_end_of_a_day_stands_the_tree_back_in_its_place()
    {
        var run = new HouseRun();
        run.World.Calendar.Set(new DateOnly(2026, 12, 24));
        run.World.LoadScene(SceneCatalog.Splash);
        run.World.Step(1f / 60f);
        run.World.LoadScene(SceneCatalog.House);
        run.World.Step(1f / 60f);
        run.World.Step(1f / 60f);
        var tree = run.World.Find(NoiseProps.ChristmasTree)!;
        var place = run.World.Find(NoiseProps.ChristmasTreePos)!.Transform.Position;
        // Moves the tree one metre along the floor (0.8 and 0.6 on the two axes), so that staying
        // put cannot pass for being put back.
        tree.Transform.Position = place + new Vector3(0.8f, 0f, -0.6f);
        var reset = run.World.Find(ObjectNames.GameController)!.GetComponent<furnitureControlls>()!;
        reset.StartCoroutine(reset.cleanUp());
        run.World.RunFor(8f);
        // The comparison is exact: the tree must be set on its place, not merely brought near it.
        Assert.Equal(place, tree.Transform.Position);
    }

    [Fact]
    public void The_practice_line_is_read_on_the_black_before_the_first_title_and_then_goes()
    {
        // The start is not skipped with AfterStart here, because the line appears and goes during
        // it.
        var run = new HouseRun(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        var line = run.World.Objects.FindIncludingInactive(HouseHud.HagvorMessage)!;
        run.World.RunFor(0.1f);
        Assert.True(run.World.UI.IsShown(line.GetComponent<RectTransform>()));
        // The checks fall at 0.1 s, 2.9 s and 3.2 s, which pins the end of the line to about three
        // seconds; the last run reaches 23.2 s, past the 20 s start, to show that it does not
        // return.
        run.World.RunFor(2.8f);
        Assert.True(line.ActiveInHierarchy);
        run.World.RunFor(0.3f);
        Assert.False(line.ActiveInHierarchy);
        run.World.RunFor(20f);
        Assert.False(line.ActiveInHierarchy);
    }

    [Fact]
    public void Stepping_out_of_his_room_for_the_first_time_shows_that_he_has_to_get_out_for_three_seconds_once()
    {
        var run = HouseRun.AfterStart();
        // The walk takes game time, and a capture on the way would break it off.
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        var line = run.World.Objects.FindIncludingInactive(HouseHud.NeedToGetOutText)!;
        Assert.False(line.ActiveInHierarchy);
        me.WalkTo(HouseTeddy.BedroomDoorOutside, 0.4f);
        me.WaitUntil(() => line.ActiveInHierarchy, 1f, "the line");
        Assert.True(me.Shown(HouseHud.NeedToGetOutText));
        // The volume that sets off the line can no longer be found once it has fired, which is why
        // the second walk out stays silent.
        Assert.Null(run.World.Find(HouseTeddy.NeedToGetOutVolume));
        me.WaitUntil(() => !line.ActiveInHierarchy, 3.5f, "the line to go");
        // He goes back in and crosses the same spot again, then waits half a second so that a
        // repeated line would have time to show.
        me.WalkTo("Bedroom");
        me.WalkTo(HouseTeddy.BedroomDoorOutside, 0.4f);
        me.Wait(0.5f);
        Assert.False(line.ActiveInHierarchy);
    }
}

using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.Flow;

/// <summary>
/// The boat in the sewer: its start test, its tank, its gate and the departure to the menu. The way down is the
/// boiler room's hatch, which a body survives once: the other parts go down the shaft before him.
/// </summary>
public sealed class BoatDepartureTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static readonly Vector3 HatchEdge = new(6.3f, HouseLayout.Cellar, -6.3f);

    [Theory]
    // every difficulty, each on another layout
    [InlineData(0, Difficulty.Practice)]
    [InlineData(3, Difficulty.Practice)]
    [InlineData(1, Difficulty.Normal)]
    [InlineData(1, Difficulty.Easy)]
    [InlineData(4, Difficulty.Hard)]
    [InlineData(0, Difficulty.Extreme)]
    public void From_the_first_morning_the_boat_is_fuelled_fitted_and_freed_and_leaves_for_the_menu(int layout, int difficulty)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, layout), (SettingKeys.DiffData, difficulty)));
        run.SendHuntersAway();
        var me = new Escaper(run.World, output);
        var exits = run.World.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;

        foreach (var part in new[] { "gascan", "sparkplug", "boatratt", "padlockkey" })
            DownTheShaft(me, part);
        me.Fetch("boatkey");
        LaddersAndFallsTests.DropDownTheHatch(me.Player);
        me.Player.Press(ItemScreen.DropButton);

        me.Fetch("gascan");
        Fill(me.Player, "GasolinePlace", 10f);
        Assert.True(exits.gasolineOK);
        me.Player.Press(ItemScreen.DropButton);
        me.UseOn("sparkplug", "SparkPlugPlace", within: 2.2f);
        me.UseOn("boatratt", "BoatRattPlace", within: 2.2f);
        Assert.True(exits.sparkPlugOK && exits.rattBoatOK);
        me.UseOn("padlockkey", "KloakPadlock");
        me.Player.UseItemOn("KloakLockerDoor");
        me.Player.Wait(1f);
        me.Player.UseItemOn("KloakSpak");
        Assert.True(exits.grindBoatBort);

        me.Fetch("boatkey");
        StartBoat(me.Player);
        Assert.True(run.IsOn(run.World.Find(BoatRoute.Seat)!));
        me.Player.WaitUntil(() => run.World.SceneName == SceneCatalog.Menu, 18.7f + 1f, "the menu");
    }

    [Theory]
    [InlineData(1.6f)]
    [InlineData(1.3f)]
    public void Close_over_the_boats_inlet_and_looking_steeply_down_the_pour_button_shows(float fromInlet)
    {
        var r = new ItemRoom();
        r.Hold("gascan");
        var inlet = r.World.Find("GasolinePlace")!;
        var at = inlet.Transform.Position;
        // on the west walkway beside the boat's stern, the inlet straight out from the edge
        var player = r.World.Find(ObjectNames.Player)!;
        player.Transform.Position = new Vector3(at.X - fromInlet, HouseLayout.Sewer + HousePlayer.PivotHeight + 0.05f, at.Z);
        r.World.RunFor(0.3f);
        Assert.InRange(at.X - r.Me.Feet.X, fromInlet - 0.05f, fromInlet + 0.05f);
        r.Me.Face(inlet);
        r.Me.WaitUntil(() => r.Me.Shown(FuelFiller.FillButton), 1f, "the pour button over the inlet");
    }

    /// <summary>What the boat still lacks, first things first; each answer goes with the hint timer.</summary>
    [Theory]
    [InlineData(false, true, true, true, true, "CantStartTheBoatYetText")]
    [InlineData(true, false, true, false, false, "CantStartTheBoatYetText")]
    [InlineData(true, true, false, true, true, "CantStartTheBoatYetText")]
    [InlineData(true, true, true, false, false, "needOpenGateFirst")]
    [InlineData(true, true, true, true, false, "NeedBoatKeyText")]
    public void The_start_button_names_what_the_boat_still_lacks_in_order(bool fuel, bool plug, bool wheel, bool gate, bool key, string text)
    {
        var (run, me, exits) = AtTheBoat();
        (exits.gasolineOK, exits.sparkPlugOK, exits.rattBoatOK, exits.grindBoatBort) = (fuel, plug, wheel, gate);
        run.World.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!.haveboatKey = key;

        me.Press(BoatRoute.StartButton);

        var shown = run.World.Objects.FindIncludingInactive(text)!;
        Assert.True(shown.ActiveSelf);
        foreach (var other in new[] { "CantStartTheBoatYetText", "needOpenGateFirst", "NeedBoatKeyText" }.Where(t => t != text))
            Assert.False(run.World.Objects.FindIncludingInactive(other)!.ActiveSelf, other);
        Assert.True(run.IsOn(me.Body));
        me.Wait(3f + 0.2f);
        Assert.False(shown.ActiveSelf);
    }

    public static TheoryData<int, int, bool, bool> Leavings => new()
    {
        { Difficulty.Normal, EnemyMode.Both, true, true },
        { Difficulty.Normal, EnemyMode.OnlyHagvor, true, false },
        { Difficulty.Hard, EnemyMode.OnlyBrumlek, false, true },
        { Difficulty.Practice, EnemyMode.Both, false, false },
    };

    /// <summary>
    /// The two departures' timings: the camera changes 4.7 s after the start, the end text and the menu follow; in
    /// practice nobody watches and the monster comes up 5 s after the camera change instead of with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leavings))]
    public void The_boat_leaves_on_its_timing_watched_by_the_old_people_who_play(int difficulty, int mode, bool her, bool him)
    {
        var (run, me, exits) = AtTheBoat(difficulty, mode);
        var w = run.World;
        (exits.gasolineOK, exits.sparkPlugOK, exits.rattBoatOK, exits.grindBoatBort) = (true, true, true, true);
        w.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!.haveboatKey = true;
        var practice = difficulty == Difficulty.Practice;
        var camera = w.Objects.FindIncludingInactive(practice ? BoatRoute.EndCameraPractice : BoatRoute.EndCamera)!;
        var monster = w.Objects.FindIncludingInactive(BoatRoute.Monster)!;
        var end = w.Objects.FindIncludingInactive(Departures.TheEndText)!;

        me.Press(BoatRoute.StartButton);
        var start = w.Time.Time;
        // the start button goes with the body that stood by it, at the next physics step
        me.Step(2);
        Assert.False(run.IsOn(w.Objects.FindIncludingInactive(ObjectNames.Player)!));
        Assert.False(me.Shown(HouseHud.Joystick) || me.Shown(HouseHud.OptionButton) || me.Shown(BoatRoute.StartButton));
        Assert.True(run.IsOn(w.Find(BoatRoute.Seat)!));

        float When(Func<bool> what, float max)
        {
            run.RunUntil(what, max);
            Assert.True(what(), "waited in vain");
            return w.Time.Time - start;
        }

        Assert.InRange(When(() => w.Find("Boat")!.GetComponent<FiveDays.Engine.Animation.Animation>()!.IsPlaying("BoatGo"), 3f), 1.2f, 1.25f);
        Assert.InRange(When(() => camera.ActiveSelf, 5f), 4.7f, 4.75f);
        Assert.Equal(her, w.Objects.FindIncludingInactive(BoatRoute.HagvorWatching)!.ActiveSelf);
        Assert.Equal(him, w.Objects.FindIncludingInactive(BoatRoute.BrumlekWatching)!.ActiveSelf);
        Assert.False(w.Objects.FindIncludingInactive("Boat")!.ActiveSelf);
        Assert.InRange(When(() => monster.ActiveSelf, 6f), practice ? 9.7f : 4.7f, practice ? 9.75f : 4.75f);
        Assert.InRange(When(() => end.ActiveSelf, 10f), practice ? 13.7f : 11.7f, practice ? 13.75f : 11.75f);
        var total = practice ? 18.7f : 16.7f;
        Assert.InRange(When(() => w.SceneName == SceneCatalog.Menu, 8f), total, total + 0.1f);
    }

    /// <summary>The house on the first morning, with the player on the walkway beside the boat and its start button shown.</summary>
    private static (HouseRun Run, TestPlayer Me, CheckExitDoor Exits) AtTheBoat(int difficulty = Difficulty.Practice, int mode = EnemyMode.Both)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.EnemyMode, mode)));
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        LaddersAndFallsTests.DropDownTheHatch(me);
        me.WalkTo(BoatRoute.StartVolume, within: 0.5f);
        me.WaitUntil(() => me.Shown(BoatRoute.StartButton), 1f, "the boat's start button");
        return (run, me, run.World.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!);
    }

    private static void StartBoat(TestPlayer me)
    {
        me.WalkTo(BoatRoute.StartVolume, within: 0.5f);
        me.WaitUntil(() => me.Shown(BoatRoute.StartButton), 1f, "the boat's start button");
        me.Press(BoatRoute.StartButton);
    }

    /// <summary>Takes a part and lets it fall down the boiler room's hatch, where he will find it below.</summary>
    private static void DownTheShaft(Escaper me, string tag)
    {
        me.Fetch(tag);
        me.Player.WalkTo(HatchEdge, within: 0.3f);
        var hole = me.Player.World.CreateObject("IntoTheShaft");
        hole.Transform.Position = new Vector3(8.4f, HouseLayout.Cellar + 0.8f, -6.3f);
        me.Player.Face(hole);
        me.Player.World.Destroy(hole);
        me.Player.Press(ItemScreen.DropButton);
        me.Player.WaitUntil(() => me.Player.World.FindWithTag(tag) is { } part && part.Transform.Position.Y < HouseLayout.Sewer + 0.5f, 3f,
            $"the {tag} to land below the hatch");
    }

    /// <summary>Looks at a tank's inlet with the can and holds the fill button until the meter is full.</summary>
    internal static void Fill(TestPlayer me, string inlet, float seconds, float within = 2.2f)
    {
        var target = me.World.Find(inlet)!;
        me.Approach(target, within);
        me.Face(target);
        me.WaitUntil(() => me.Shown(FuelFiller.FillButton), 1f, $"the fill button at {inlet}");
        me.Hold(FuelFiller.FillButton, seconds + 0.2f);
    }
}

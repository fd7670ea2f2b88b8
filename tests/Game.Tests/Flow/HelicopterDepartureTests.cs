using FiveDays.Engine.Core;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

/// <summary>
/// The helicopter on its pad: the rotor taped, the tank filled, the key in hand; with the manual read it flies the
/// player out to the menu, without it it crashes in the yard and the day goes on with the player back in the house.
/// </summary>
public sealed class HelicopterDepartureTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int LookFinger = 31;

    [Theory]
    // every difficulty, each on another layout
    [InlineData(1, Difficulty.Practice)]
    [InlineData(2, Difficulty.Normal)]
    [InlineData(3, Difficulty.Easy)]
    [InlineData(4, Difficulty.Hard)]
    [InlineData(0, Difficulty.Extreme)]
    public void From_the_first_morning_the_mended_fuelled_helicopter_flies_the_player_out_to_the_menu(int layout, int difficulty)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, layout), (SettingKeys.DiffData, difficulty)));
        run.SendHuntersAway();
        var me = new Escaper(run.World, output);
        Ready(me, readManual: true);

        GetIn(me.Player);
        Assert.False(run.World.Objects.FindIncludingInactive("ThisCanEndBadlyText")!.ActiveSelf, "no warning once the manual is read");
        me.Player.Press(HelicopterRoute.StartButton);
        Assert.False(me.Player.Shown(HouseHud.OptionButton) || me.Player.Shown(HelicopterRoute.InOutButton));
        var holder = run.World.Find(HelicopterRoute.Holder)!;
        // the flight lasts 31 s
        run.RunUntil(() => holder.Transform.Position.Y > 30f, 31f);
        Assert.True(holder.Transform.Position.Y > 30f, "the helicopter climbs away");
        me.Player.WaitUntil(() => run.World.SceneName == SceneCatalog.Menu, 31f, "the menu");
    }

    [Fact]
    public void Without_the_manual_it_crashes_and_the_day_goes_on_with_the_player_back_in_the_house_and_the_wreck_shut()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, 1), (SettingKeys.DiffData, Difficulty.Practice)));
        run.SendHuntersAway();
        var w = run.World;
        var me = new Escaper(w, output);
        var inventory = w.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!;
        Ready(me, readManual: false);
        GetIn(me.Player);
        me.Player.Press(HelicopterRoute.StartButton);
        var start = w.Time.Time;
        var black = w.Find(HouseHud.BlackScreen)!.GetComponent<Image>()!;

        run.RunUntil(() => w.Find(HelicopterRoute.Wreck) != null, 37.8f);
        Assert.InRange(w.Time.Time - start, 28f, 28.1f);
        Assert.Equal(1f, black.ShownAlpha, 2);
        var body = w.Find(ObjectNames.Player)!;
        var restart = w.Objects.FindIncludingInactive(HelicopterRoute.RestartPos)!.Transform;
        Assert.True(Vector3.Distance(body.Transform.Position, restart.Position) < 0.05f, "back at the restart place");
        Assert.False(inventory.havehelicopterKey, "the key was dropped in the crash");
        Assert.True(body.GetComponent<FPSControllerNEW>()!.day3);
        Assert.False(me.Player.Shown(HouseHud.Joystick));
        // the crash finds the touch look itself: held still behind the black, given back with the controls
        var look = w.Find(ObjectNames.MainCamera)!.GetComponent<CameraFollowExample>()!;
        Assert.False(look.Enabled);

        me.Player.WaitUntil(() => me.Player.Shown(HouseHud.Joystick), 10f, "the controls back");
        Assert.True(look.Enabled);
        // the crash gives control back 37.8 s after the start
        Assert.InRange(w.Time.Time - start, 37.8f - 0.1f, 37.8f + 0.1f);
        Assert.Equal(0f, black.ShownAlpha, 2);
        Assert.True(me.Player.Shown(HouseHud.OptionButton));
        Assert.Equal(1f, run.Day.daysCounter);
        Assert.Equal(SceneCatalog.House, w.SceneName);
        var eyes = w.Objects.FindIncludingInactive(HelicopterRoute.InOutButton)!.GetComponent<HelicopterEyes>()!;
        Assert.False(eyes.PlayerHiding, "he no longer sits in the cockpit");
        Assert.True(me.Player.View.Position.Z < HouseLayout.North + 1.5f && MathF.Abs(me.Player.View.Position.X) < 2f, "in the hall");

        // he walks out to where the wreck burns and stands at its door, then leans into it: it never opens again
        var wreck = w.Find(HelicopterRoute.Wreck)!.Transform.Position;
        var door = w.Objects.FindIncludingInactive(HelicopterRoute.DoorVolume)!.Transform.Position with { Y = HouseLayout.Ground };
        me.Player.WalkTo(door, within: 0.5f);
        me.Player.Push(wreck - me.Player.Feet, 2f);
        me.Player.Strafe(1f, 1f);
        Assert.False(me.Player.Shown(HelicopterRoute.InOutButton), "the wreck can be got into again");
        Assert.False(me.Player.Shown(HelicopterRoute.StartButton));
        Assert.True(((wreck - me.Player.Feet) with { Y = 0f }).Length() > 1.5f, "kept out of the burning wreck");
    }

    [Fact]
    public void The_warning_comes_with_the_first_sitting_in_the_ready_helicopter_and_never_again()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        run.SendHuntersAway();
        var w = run.World;
        var exits = w.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;
        var inventory = w.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!;
        var warning = w.Objects.FindIncludingInactive("ThisCanEndBadlyText")!;
        var me = new TestPlayer(w);

        // not ready yet (no key): no warning, and the chance is not used up
        (exits.rotorIsFixed, exits.gasolineHeliOK) = (true, true);
        GetIn(me);
        Assert.False(warning.ActiveSelf);
        me.Press(HelicopterRoute.InOutButton);

        inventory.havehelicopterKey = true;
        for (var sitting = 0; sitting < 3; sitting++)
        {
            me.WaitUntil(() => me.Shown(HelicopterRoute.InOutButton), 1f, "the door button");
            me.Press(HelicopterRoute.InOutButton);
            Assert.True(me.Shown(HelicopterRoute.StartButton));
            Assert.Equal(sitting == 0, warning.ActiveSelf);
            w.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!.NoText();
            me.Press(HelicopterRoute.InOutButton);
            Assert.True(me.Shown(HouseHud.Joystick));
            Assert.False(me.Shown(HelicopterRoute.StartButton));
        }
    }

    [Fact]
    public void The_start_button_says_what_the_helicopter_lacks_rotor_and_fuel_before_the_key()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        run.SendHuntersAway();
        var w = run.World;
        var exits = w.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;
        var cant = w.Objects.FindIncludingInactive("CantStartTheHelicopterYetText")!;
        var key = w.Objects.FindIncludingInactive(HelicopterRoute.NeedKeyText)!;
        var me = new TestPlayer(w);
        GetIn(me);

        exits.rotorIsFixed = true;
        me.Press(HelicopterRoute.StartButton);
        Assert.True(cant.ActiveSelf);
        Assert.False(key.ActiveSelf);
        exits.gasolineHeliOK = true;
        me.Press(HelicopterRoute.StartButton);
        Assert.False(cant.ActiveSelf, "the press cleared the last answer");
        Assert.True(key.ActiveSelf);
        Assert.True(me.Shown(HelicopterRoute.StartButton), "still in the cockpit, nothing started");
        me.Press(HelicopterRoute.InOutButton);
        Assert.False(key.ActiveInHierarchy, "the key hint goes with him out of the cockpit");
    }

    public static TheoryData<int, int, bool, bool> Strikes => new()
    {
        { Difficulty.Normal, EnemyMode.Both, true, true },
        { Difficulty.Easy, EnemyMode.OnlyHagvor, true, false },
        { Difficulty.Normal, EnemyMode.OnlyBrumlek, false, true },
        { Difficulty.Practice, EnemyMode.Both, false, false },
    };

    /// <summary>The front comes down on the old people who play; each lies as a ragdoll where the scene puts it.</summary>
    [Theory]
    [MemberData(nameof(Strikes))]
    public void The_crashing_front_knocks_out_the_old_people_who_play(int difficulty, int mode, bool her, bool him)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.EnemyMode, mode)));
        run.SendHuntersAway();
        var w = run.World;
        var exits = w.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;
        (exits.rotorIsFixed, exits.gasolineHeliOK) = (true, true);
        w.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!.havehelicopterKey = true;
        var strike = w.Find(HelicopterRoute.HitVolume)!.GetComponent<HeliHitHagvorBrumlek>()!;
        // stand-ins for the knock-out's ragdolls, so the test sees where they are laid
        strike.hagvorRagdoll = new Template("HagvorRagdoll", _ => { });
        strike.brumlekRagdoll = new Template("BrumlekRagdoll", _ => { });
        var me = new TestPlayer(w);
        GetIn(me);
        var hagvor = w.Objects.FindIncludingInactive(ObjectNames.HagvorParent)!;
        var brumlek = w.Objects.FindIncludingInactive(ObjectNames.BrumlekParent)!;
        hagvor.SetActive(true);
        brumlek.SetActive(true);
        me.Press(HelicopterRoute.StartButton);

        // the sparks come after the 11 s run-up and 10 s of the crash
        run.RunUntil(() => w.Find(HelicopterRoute.Sparks) != null, 11f + 10f + 0.2f);
        Assert.Equal(!her, hagvor.ActiveSelf);
        Assert.Equal(!him, brumlek.ActiveSelf);
        Assert.Equal(her, w.Find("HagvorRagdoll(Clone)") is { } a && Vector3.Distance(a.Transform.Position, strike.HagvorPos.Position) < 0.01f);
        Assert.Equal(him, w.Find("BrumlekRagdoll(Clone)") != null);
    }

    [Fact]
    public void One_bar_fills_both_tanks_and_pouring_stops_the_moment_the_view_leaves_the_inlet()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, 1), (SettingKeys.DiffData, Difficulty.Practice)));
        run.SendHuntersAway();
        var w = run.World;
        var me = new Escaper(w, output);
        var exits = w.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;
        var bar = w.Objects.FindIncludingInactive(FuelFiller.Bar)!.GetComponent<Image>()!;
        var pouring = w.Objects.FindIncludingInactive(FuelFiller.PouringSound)!;
        var meter = w.Objects.FindIncludingInactive(FuelFiller.Meter)!;
        me.Fetch("gascan");

        // half a tank's worth, then let go: the bar keeps its level
        BoatDepartureTests.Fill(me.Player, "GasolinePlaceHeli", 4f, within: 1.4f);
        Assert.InRange(bar.FillAmount, 0.4f, 0.43f);
        Assert.False(pouring.ActiveSelf);
        Assert.True(meter.ActiveSelf);

        // pouring again, and the view slides off the inlet onto the cabin beside it while the button is still held
        var button = w.Find(FuelFiller.FillButton)!.GetComponent<RectTransform>()!;
        var at = button.CanvasRect.Center * w.UI.Scale;
        w.Input.SetPointer(LookFinger, at, true);
        me.Player.Step(30);
        Assert.True(pouring.ActiveSelf);
        var level = bar.FillAmount;
        var cabin = w.CreateObject("OnTheCabin");
        cabin.Transform.Position = w.Find("GasolinePlaceHeli")!.Transform.Position + new Vector3(-0.5f, 0.3f, 0.05f);
        me.Player.Face(cabin);
        Assert.False(pouring.ActiveSelf, "the pouring stopped with the view off the inlet");
        Assert.False(meter.ActiveSelf);
        Assert.InRange(bar.FillAmount, level, level + 0.02f);
        w.Input.SetPointer(LookFinger, at, false);
        me.Player.Step();

        // the rest goes into the helicopter: the level carried over fills it, the boat has had none
        BoatDepartureTests.Fill(me.Player, "GasolinePlaceHeli", (1f - bar.FillAmount) * 10f, within: 1.4f);
        Assert.True(exits.gasolineHeliOK);
        Assert.False(exits.gasolineOK);
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(meter.ActiveSelf);
        Assert.Equal(Tags.Untagged, w.Find("GasolinePlaceHeli")!.Transform.Find(FuelFiller.InletCore)!.GameObject.Tag);
    }

    public static TheoryData<int, int, bool, bool> Watchers => new()
    {
        // difficulty, enemy mode, whether she and he watch the helicopter fly off
        { Difficulty.Normal, EnemyMode.Both, true, true },
        { Difficulty.Easy, EnemyMode.OnlyHagvor, true, false },
        { Difficulty.Extreme, EnemyMode.OnlyBrumlek, false, true },
        { Difficulty.Practice, EnemyMode.Both, false, false },
    };

    [Theory]
    [MemberData(nameof(Watchers))]
    public void The_flight_is_watched_from_the_yard_by_the_old_people_who_play_except_in_practice(int difficulty, int mode, bool her, bool him)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.EnemyMode, mode)));
        run.SendHuntersAway();
        var w = run.World;
        // mended, fuelled and read up, with the key in hand: the flight itself is what this is about
        var exits = w.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;
        (exits.rotorIsFixed, exits.gasolineHeliOK, exits.playerReadManual) = (true, true, true);
        w.Find(ObjectNames.GameController)!.GetComponent<InventoryController>()!.havehelicopterKey = true;
        var me = new TestPlayer(w) { Trace = output.WriteLine };
        GetIn(me);
        me.Press(HelicopterRoute.StartButton);
        var watching = (w.Objects.FindIncludingInactive(HelicopterRoute.HagvorWatching)!, w.Objects.FindIncludingInactive(HelicopterRoute.BrumlekWatching)!);

        // the rotor runs up for 11 s, the climb begins, and 5.5 s into it the yard shows who watches
        run.RunUntil(() => false, 11f + 5.4f);
        Assert.False(watching.Item1.ActiveSelf || watching.Item2.ActiveSelf);
        run.RunUntil(() => false, 0.2f);
        Assert.Equal((her, him), (watching.Item1.ActiveSelf, watching.Item2.ActiveSelf));
    }

    /// <summary>Everything the helicopter needs: the rotor taped, the tank full, the manual (or not) and the key in hand.</summary>
    private static void Ready(Escaper me, bool readManual)
    {
        me.UseOn("ducttape", "FixRotor");
        me.Fetch("gascan");
        BoatDepartureTests.Fill(me.Player, "GasolinePlaceHeli", 10f, within: 1.4f);
        var exits = me.Player.World.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;
        Assert.True(exits.rotorIsFixed && exits.gasolineHeliOK);
        if (readManual)
            me.ReadManual();
        me.Fetch("helicopterkey");
    }

    private static void GetIn(TestPlayer me)
    {
        me.WalkTo(me.World.Find(HelicopterRoute.DoorVolume)!.Transform.Position with { Y = HouseLayout.Ground }, 0.4f);
        me.WaitUntil(() => me.Shown(HelicopterRoute.InOutButton), 2f, "the helicopter's door button");
        me.Press(HelicopterRoute.InOutButton);
        Assert.True(me.Shown(HelicopterRoute.StartButton));
    }
}

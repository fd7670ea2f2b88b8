using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

/// <summary>
/// The way out through the main door, played from the first morning with the controls alone: every item the door
/// needs is fetched from wherever this game's layout put it, used on its lock, and the door opens onto the end scene.
/// </summary>
public sealed class MainDoorEscapeTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    // every difficulty with the extra-lock setting off and on, each on another layout and seed
    [InlineData(0, Difficulty.Normal, 0, 3)]
    [InlineData(1, Difficulty.Normal, 1, 4)]
    [InlineData(2, Difficulty.Easy, 0, 5)]
    [InlineData(3, Difficulty.Easy, 1, 6)]
    [InlineData(4, Difficulty.Hard, 0, 7)]
    [InlineData(0, Difficulty.Hard, 1, 8)]
    [InlineData(1, Difficulty.Extreme, 0, 9)]
    [InlineData(2, Difficulty.Extreme, 1, 10)]
    [InlineData(3, Difficulty.Practice, 0, 11)]
    [InlineData(4, Difficulty.Practice, 1, 12)]
    public void The_player_fetches_every_part_of_the_way_out_and_leaves_by_the_main_door(int layout, int difficulty, int twoLocks, int seed)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, layout), (SettingKeys.DiffData, difficulty), (SettingKeys.TwoLocksOnOff, twoLocks)),
            seed);
        // this run is about the items and the locks, not the hunt
        run.SendHuntersAway();
        var me = new Escaper(run.World, output);
        var exits = run.World.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;

        // the clamp over the wheel on hard and extreme, or on any difficulty with the setting; the grating on extreme or with the setting
        var clamp = difficulty is Difficulty.Hard or Difficulty.Extreme || twoLocks == 1;
        var grating = difficulty == Difficulty.Extreme || twoLocks == 1;
        Assert.Equal(clamp, run.World.Find(ItemTargets.ExtraLockHardName) != null);
        Assert.Equal(grating, run.World.Find(ItemTargets.ExtraLockExtremeName) != null);
        if (grating)
        {
            me.UseOn("specialkey", "SpecialKeyHole");
            me.WaitFor(() => !run.World.Physics.Raycast(me.Player.View.Position, me.Player.View.Forward, 1.2f), 4f, "the grating to rise");
        }
        if (clamp)
        {
            // the clamped wheel will not turn until its screw is out
            me.UseOn("doorburwheel", "HandWheelPlace");
            me.Player.Face("HandWheelInPlace");
            me.Player.WaitUntil(() => me.Player.Shown(ItemScreen.SpinButton), 1f, "the spin button over the wheel");
            me.Player.Press(ItemScreen.SpinButton);
            Assert.True(run.IsOn(run.World.Objects.FindIncludingInactive("CantDoThatYetText")!), "the clamp holds the wheel");
            Assert.False(exits.burBort);
            me.UseOn("wrench", "ExtraLockScrew");
        }
        if (!clamp)
            me.UseOn("doorburwheel", "HandWheelPlace");
        me.Player.Face("HandWheelInPlace");
        me.Player.WaitUntil(() => me.Player.Shown(ItemScreen.SpinButton), 1f, "the spin button over the wheel");
        me.Player.Press(ItemScreen.SpinButton);
        me.Player.WaitUntil(() => run.World.Find("BurDoorOpen") != null, 3f, "the cage door to swing open");
        Assert.True(exits.burBort);

        me.UseOn("crowbar", "MainDoorBoard1");
        me.UseOn("crowbar", "MainDoorBoard2");
        me.UseOn("padlockkey", "MainDoorPadlock");
        me.UseOn("avbitare", "MainDoorCable");
        me.UseOn("handle", "DoorHandlePlace");
        Assert.True(exits.plankorBort && exits.hangLockBort && exits.electricityBort && exits.handtagOK);

        // the fitted handle is pressed like any other use
        me.Player.Face("DoorHandlePlace");
        me.Player.Press(HouseHud.PickUpButton);
        me.Player.WaitUntil(() => run.World.SceneName == SceneCatalog.End, 7f, "the end scene");
    }
}

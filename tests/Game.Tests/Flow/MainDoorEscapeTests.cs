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
    [InlineData(0, Difficulty.Practice, 0)]
    [InlineData(1, Difficulty.Practice, 0)]
    [InlineData(2, Difficulty.Practice, 0)]
    [InlineData(3, Difficulty.Practice, 0)]
    [InlineData(4, Difficulty.Practice, 0)]
    [InlineData(0, Difficulty.Extreme, 1)]
    [InlineData(1, Difficulty.Extreme, 1)]
    [InlineData(2, Difficulty.Extreme, 1)]
    [InlineData(3, Difficulty.Extreme, 1)]
    [InlineData(4, Difficulty.Extreme, 1)]
    public void The_player_fetches_every_part_of_the_way_out_and_leaves_by_the_main_door(int layout, int difficulty, int twoLocks)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, layout), (SettingKeys.DiffData, difficulty), (SettingKeys.TwoLocksOnOff, twoLocks)));
        // this run is about the items and the locks, not the hunt
        run.SendHuntersAway();
        var me = new Escaper(run.World, output);
        var exits = run.World.Find(ObjectNames.GameController).GetComponent<CheckExitDoor>();

        if (difficulty == Difficulty.Extreme)
        {
            me.UseOn("specialkey", "SpecialKeyHole");
            me.WaitFor(() => !run.World.Physics.Raycast(me.Player.View.Position, me.Player.View.Forward, 1.2f), 4f, "the grating to rise");
            me.UseOn("wrench", "ExtraLockScrew");
        }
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

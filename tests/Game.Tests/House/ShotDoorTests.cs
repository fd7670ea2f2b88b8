using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.House;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.House;

/// <summary>The doors that open by shooting and the like: the attic's boards, the steel door's plate, the prison door, the secret door.</summary>
public class ShotDoorTests
{
    [Fact]
    public void The_test_player_takes_the_shotgun_and_shells_shoots_the_three_attic_boards_and_walks_through_the_attic_door()
    {
        // the second layout lays the shotgun on the child's bed and a box of shells on the hall's floor
        var settings = HouseRun.With((SettingKeys.DiffData, Difficulty.Practice), (SettingKeys.RandomNR, 1));
        var run = HouseRun.AfterStart(settings);
        // the baby hunts in practice too, and its bite would drop the gun
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        var w = run.World;
        me.Take("Shotgun");
        me.Take(w.Objects.All.Single(o => o.Name == "Ammo" && o.ActiveInHierarchy && MathF.Abs(o.Transform.Position.X) < 2f));
        var shells = w.Find(ObjectNames.GameController).GetComponent<checkShotgun>();
        Assert.Equal(1f, shells.HowMuchAmmo);

        // the attic door's bar is lifted by hand, and up the stair
        me.UseItemOn("VindDoorBom");
        me.WalkTo("TargetLine");
        var inner = w.Named("DoorVindInner");
        Assert.Equal(Tags.VinddoorBlocked, inner.Tag);
        foreach (var n in new[] { 1, 2, 3 })
        {
            if (shells.HowMuchAmmo < 1f)
            {
                // out of shells: the attic's button gives more while the boards stand
                me.Use("SpawnAmmoButton");
                me.WaitUntil(() => w.Find("Ammo" + ObjectNames.CloneSuffix) != null, 1f, "a box of shells from the button");
                me.Take(w.Find("Ammo" + ObjectNames.CloneSuffix));
            }
            var board = w.Named($"Skjutplatta{n}");
            me.WalkTo("TargetLine", 0.8f);
            me.Face(board);
            me.Press(ItemScreen.ShootButton);
            me.WaitUntil(() => board.CompareTag(Tags.Untagged), 1f, $"board {n} to be hit");
        }
        Assert.Equal(Tags.InnerdoorClosed, inner.Tag);

        me.WalkTo(new Vector3(-2f, HouseLayout.Attic, 0f), 0.6f);
        Assert.True(me.Feet.X < -1f, "through the attic door into the cells' half");
    }

    [Fact]
    public void The_boards_slide_only_while_the_player_is_by_them_and_the_door_unlocks_at_the_third_board_hit_not_before()
    {
        var r = new FightRoom(Difficulty.Practice);
        r.PlacePlayer(r.Me.Place("TargetLine"), 270f);
        r.HoldShotgun();
        var boards = r.GameController.Required<PricktavlorVind>();
        var one = r.World.Named("Skjutplatta1");
        r.World.RunFor(0.5f);
        Assert.True(one.Required<Animation>().IsPlaying("Skjutplatta1"));
        Assert.True(r.World.Named(ShotDoors.BoardsSound).ActiveSelf);

        r.FireAt(one);
        r.World.RunFor(0.2f);
        Assert.Equal(Tags.Untagged, one.Tag);
        Assert.Equal(PricktavlorVind.Green, r.World.Named("TargetLamp1").Child("Bulb").Required<MeshRenderer>().Material.Color);
        // the same board again: it is dead, the shot does nothing more
        r.FireAt(one);
        r.World.RunFor(0.2f);
        Assert.Equal(1f, boards.skjutCounter);
        Items(r);
        r.FireAt(r.World.Named("Skjutplatta2"));
        r.World.RunFor(0.2f);
        var inner = r.World.Named("DoorVindInner");
        Assert.Equal(2f, boards.skjutCounter);
        Assert.Equal(Tags.VinddoorBlocked, inner.Tag);
        Assert.Equal("newammo", r.World.Named("SpawnAmmoButton").Tag);

        Items(r);
        r.FireAt(r.World.Named("Skjutplatta3"));
        r.World.RunFor(0.2f);
        Assert.Equal(Tags.InnerdoorClosed, inner.Tag);
        Assert.True(r.World.Named("TavelbitDoorLock").Required<Animation>().IsPlaying("tavelLockOpen"));
        Assert.Equal(Tags.Untagged, r.World.Named("SpawnAmmoButton").Tag);
        Assert.False(r.World.Named(ShotDoors.BoardsSound).ActiveSelf);

        // walking down the stair again leaves no board moving
        r.PlacePlayer(r.Me.Place("AtticDoor"), 0f);
        r.World.RunFor(0.5f);
        foreach (var n in new[] { 1, 2, 3 })
            Assert.False(r.World.Named($"Skjutplatta{n}").Required<Animation>().IsPlaying($"Skjutplatta{n}"));
    }

    private static void Items(FightRoom r)
    {
        if (r.Shells.HowMuchAmmo < 1f)
            r.Items.Take(r.Items.Lay("ammo"));
    }
}

/*
 * Tries out the doors that give way to a shot, a pulled pin, a hunting enemy or the player's
 * approach. The first fact plays a full HouseRun with a walking TestPlayer; the others use a
 * FightRoom, which puts player, weapon and enemy straight where they are needed. A door's state is
 * read mainly from its tag, its movement from the clip that is playing, and a used-up part from
 * IsDestroyed. Shots, clips and removals take time, so the world is run or waited on before a
 * result is asserted, often with a small margin over the time being tested.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The doors that open by shooting and the like: the attic's boards, the steel door's plate, the prison door, the secret door.</summary>
public class ShotDoorTests
{
    /// <summary>
    /// Goes the whole way with the player's own means, from fetching the gun to walking through the
    /// door, so it also shows that the shells and the boards can be reached.
    /// </summary>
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
        // The name alone may fit several boxes, so the active one within 2 m of the middle in x is
        // chosen. Single throws if there is none or more than one, which shows up a changed layout
        // at once.
        me.Take(w.Objects.All.Single(o => o.Name == "Ammo" && o.ActiveInHierarchy && MathF.Abs(o.Transform.Position.X) < 2f));
        var shells = w.Find(ObjectNames.GameController)!.Required<checkShotgun>();
        Assert.Equal(1f, shells.HowMuchAmmo);

        // the attic door's bar is lifted by hand, and up the stair
        me.UseItemOn("VindDoorBom");
        me.WalkTo("TargetLine");
        var inner = w.Named("DoorVindInner");
        Assert.Equal(Tags.VinddoorBlocked, inner.Tag);
        foreach (var n in new[] { 1, 2, 3 })
        {
            // The count was 1 before the loop and there are three boards, so it is checked ahead
            // of every shot. At 0 the button is used; at 1 or more the step is skipped.
            if (shells.HowMuchAmmo < 1f)
            {
                // out of shells: the attic's button gives more while the boards stand
                me.Use("SpawnAmmoButton");
                // The new box carries the clone suffix in its name and has to exist before it can
                // be taken, hence the wait.
                me.WaitUntil(() => w.Find("Ammo" + ObjectNames.CloneSuffix) != null, 1f, "a box of shells from the button");
                me.Take(w.Find("Ammo" + ObjectNames.CloneSuffix)!);
            }
            var board = w.Named($"Skjutplatta{n}");
            // Fetching shells can lead him away from the line, so he goes back to it before each
            // shot.
            me.WalkTo("TargetLine", 0.8f);
            me.Face(board);
            me.Press(ItemScreen.ShootButton);
            // A board that has been hit loses its tag. Waiting for that keeps the next shot from
            // being fired before this one has counted.
            me.WaitUntil(() => board.CompareTag(Tags.Untagged), 1f, $"board {n} to be hit");
        }
        Assert.Equal(Tags.InnerdoorClosed, inner.Tag);

        // The goal is x = -2 with 0.6 m allowed, so he may stop at about -1.4. That is still
        // beyond the -1 asked for below.
        me.WalkTo(new Vector3(-2f, HouseLayout.Attic, 0f), 0.6f);
        Assert.True(me.Feet.X < -1f, "through the attic door into the cells' half");
    }

    /// <summary>
    /// Checks the counter after each board, so that the door is seen to stay blocked at 1 and 2 and
    /// to change at 3.
    /// </summary>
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
        Assert.Equal(PricktavlorVind.Green, r.World.Named("TargetLamp1").Child("Bulb").Required<MeshRenderer>().Material!.Color);
        // the same board again: it is dead, the shot does nothing more
        r.FireAt(one);
        r.World.RunFor(0.2f);
        // Two shots have been fired but one board hit, so the counter must stand at 1. Counting
        // the dead board again would unlock the door a board too early.
        Assert.Equal(1f, boards.skjutCounter);
        Items(r);
        r.FireAt(r.World.Named("Skjutplatta2"));
        r.World.RunFor(0.2f);
        var inner = r.World.Named("DoorVindInner");
        Assert.Equal(2f, boards.skjutCounter);
        Assert.Equal(Tags.VinddoorBlocked, inner.Tag);
        // With a board still standing the button offers shells. Its tag is gone once the third is
        // hit, as asserted further down.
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

    /// <summary>
    /// Follows the steel door from locked to closed, then through one opening and shutting, to show
    /// that the unlocking lasts.
    /// </summary>
    [Fact]
    public void A_dart_in_the_shooting_plate_unlocks_the_steel_door_throws_its_bolts_back_and_the_plate_is_gone_a_second_later()
    {
        var r = new FightRoom(Difficulty.Practice);
        r.HoldTaser();
        var steel = r.World.Named("SecurityDoor");
        var plate = r.World.Named(ShotDoors.Plate);
        Assert.Equal(Tags.InnerdoorLocked, steel.Tag);
        r.PlacePlayer(new Vector3(0f, HouseLayout.Upper, -4.4f), 90f);
        r.FireAt(plate);
        // The dart needs time to fly, so the door's tag is waited for; the bolts' clips are then
        // looked at while they still play.
        r.Me.WaitUntil(() => steel.CompareTag(Tags.InnerdoorClosed), 1f, "the dart to reach the plate");
        Assert.True(r.World.Named(ShotDoors.PlateBolt1).Required<Animation>().IsPlaying("skjutPlatta"));
        Assert.True(r.World.Named(ShotDoors.PlateBolt2).Required<Animation>().IsPlaying("skjutPlattaDel1"));
        Assert.Equal(1, r.Run.Sounds.CountOf("steelDoorUnlock"));
        // One second for the plate to go, and a tenth as margin.
        r.World.RunFor(1f + 0.1f);
        Assert.True(plate.IsDestroyed);

        // it stays unlocked: opened and shut again, it rests closed, not locked
        r.Me.Use("SecurityDoor");
        r.Me.WaitUntil(() => steel.CompareTag(Tags.InnerdoorOpen), 3f, "the steel door to open");
        r.Me.Use("SecurityDoor");
        r.Me.WaitUntil(() => steel.CompareTag(Tags.InnerdoorClosed), 3f, "the steel door to rest shut");
        // A further second at rest catches a door that is tagged closed at first and then falls
        // back to locked.
        r.World.RunFor(1f);
        Assert.Equal(Tags.InnerdoorClosed, steel.Tag);
    }

    [Fact]
    public void A_shot_at_the_cages_button_swings_the_grille_open_and_takes_the_button_away()
    {
        var r = new FightRoom(Difficulty.Practice);
        r.HoldShotgun();
        var button = r.World.Named(ShotDoors.CageButton);
        // Keeps the button's x and z but takes the attic floor's height, so that he stands on the
        // floor 3 m from it and not at the button's own height.
        r.PlacePlayer(button.Transform.Position with { Y = HouseLayout.Attic } + new Vector3(0f, 0f, -3f), 180f);
        r.FireAt(button);
        r.World.RunFor(0.1f);
        Assert.True(button.IsDestroyed);
        Assert.True(r.World.Named("BurDoorVind").Required<Animation>().IsPlaying("GallerVindOpen"));
    }

    /// <summary>
    /// Takes the prison door through its whole life: closing, resting locked, freed by the pins,
    /// falling and removed. The pins can be used from the moment it rests shut, so the order of the
    /// steps matters.
    /// </summary>
    [Fact]
    public void The_prison_door_shuts_behind_the_player_once_and_pulling_both_its_pins_from_inside_lets_it_fall()
    {
        var r = new FightRoom(Difficulty.Practice);
        r.Run.SendHuntersAway();
        var door = r.World.Named(ShotDoors.PrisonDoor);
        var prison = door.Required<prisonDoorOpenClose>();
        var (pin1, pin2) = (prison.sprint1, prison.sprint2);
        // While the door stands open the pins carry no tag; they get their own when it has come to
        // rest.
        Assert.Equal(Tags.Untagged, pin1.Tag);
        // deep in the cell, by the cot
        r.PlacePlayer(r.Me.Place("PrisonCell"), 90f);
        // At 0.3 s the door is still in its one-second movement, yet DoorOpen is already false.
        // Code that needs a door at rest must look at DoorMoving too.
        r.World.RunFor(0.3f);
        Assert.False(prison.DoorOpen);
        Assert.True(prison.DoorMoving, "it moves for its second");
        r.World.RunFor(1f);
        Assert.Equal(prisonDoorOpenClose.LockedTag, door.Tag);
        Assert.Equal((prisonDoorOpenClose.Pin1Tag, prisonDoorOpenClose.Pin2Tag), (pin1.Tag, pin2.Tag));
        Assert.False(prison.sparcle1.ActiveSelf);
        r.World.RunFor(30f);
        Assert.True(prison.sparcle1.ActiveSelf && prison.sparcle2.ActiveSelf, "the pins sparkle once it has rested shut for 30 s");

        // shut in, he pulls both pins from inside
        foreach (var pin in new[] { pin1, pin2 })
        {
            r.PlacePlayer(pin.Transform.Position with { Y = HouseLayout.Attic } + new Vector3(-0.8f, 0f, 0.3f), 90f);
            r.Me.Face(pin);
            // The pick-up button has to be on the screen before it can be pressed, so facing the
            // pin is followed by a wait.
            r.Me.WaitUntil(() => r.Me.Shown(HouseHud.PickUpButton), 1f, $"the pick-up button over {pin.Name}");
            r.Me.Press(HouseHud.PickUpButton);
            r.Me.WaitUntil(() => pin.Required<sprintScript>().sprintGone, 1f, $"{pin.Name} to be pulled");
        }
        r.World.RunFor(0.2f);
        Assert.True(prison.doorFree);
        // A kinematic body is not moved by forces, so the door can fall only after IsKinematic is
        // cleared. By now 2.4 s have passed since the second pin was pulled.
        r.World.RunFor(2.2f);
        Assert.False(door.Required<FiveDays.Engine.Physics.Rigidbody>().IsKinematic, "the door falls loose");
        Assert.Equal(Tags.Untagged, door.Tag);
        r.World.RunFor(15.2f);
        Assert.True(door.IsDestroyed && pin1.IsDestroyed && pin2.IsDestroyed);
        // Walking to a point past the doorway shows that nothing of the door bars the way any
        // longer.
        r.Me.WalkTo(r.Me.Place("PrisonDoor") + new Vector3(1.2f, 0f, 0f), 0.6f, 10f);
    }

    /// <summary>
    /// Makes the same approach three times: without a noise, after a noise, and after a noise once
    /// more when the door has already opened for her.
    /// </summary>
    [Fact]
    public void The_prison_door_opens_for_the_old_woman_only_while_she_hunts_and_only_once()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        var door = r.World.Named(ShotDoors.PrisonDoor);
        var prison = door.Required<prisonDoorOpenClose>();
        var clips = door.Required<Animation>();
        clips.Play(prisonDoorOpenClose.CloseClip);
        // One second for the clip and 0.6 s for the door to settle and take its locked tag.
        r.World.RunFor(1f + 0.6f);
        Assert.Equal(prisonDoorOpenClose.LockedTag, door.Tag);
        var her = r.Her;
        // She is set 1.5 m off and then 0.2 m from the door, so that each try is a new arrival and
        // not a continued stay.
        var outside = r.Me.Place("PrisonDoor") + new Vector3(1.5f, 0f, 0f);
        var by = r.Me.Place("PrisonDoor") + new Vector3(0.2f, 0f, 0f);

        // she walks by on her rounds: nothing
        r.Place(her, outside);
        r.Place(her, by);
        r.World.RunFor(0.1f);
        Assert.False(prison.DoorOpen);
        // she comes by after a noise: it swings open for her
        r.Place(her, outside);
        her.hagvorHearObject = true;
        r.Place(her, by);
        r.World.RunFor(0.1f);
        Assert.True(prison.DoorOpen && prison.doorOpenAgain);
        // shut again, she never gets it open a second time
        r.World.RunFor(1.5f);
        clips.Play(prisonDoorOpenClose.CloseClip);
        r.World.RunFor(1f + 0.6f);
        r.Place(her, outside);
        // The flag is set again so that a door that stays shut cannot be put down to her not
        // hunting; what differs from the second try is that it has opened before.
        her.hagvorHearObject = true;
        r.Place(her, by);
        r.World.RunFor(0.1f);
        Assert.False(prison.DoorOpen);
    }

    /// <summary>
    /// Covers the approach that opens the door, the way through it, and the lock behind it, which
    /// must turn while it is being twisted off and not before.
    /// </summary>
    [Fact]
    public void The_secret_door_swings_open_when_the_player_walks_up_to_it_lets_him_through_and_the_crowbar_twists_the_old_lock_off()
    {
        var r = new FightRoom(Difficulty.Practice);
        r.Run.SendHuntersAway();
        r.Items.Hold("crowbar");
        var door = r.World.Named(ShotDoors.SecretDoor);
        var volume = r.World.Named(ShotDoors.SecretDoorVolume);

        // He starts just short of the volume. The door must stay still while he stands here, so
        // that it is his walking on that opens it.
        r.PlacePlayer(new Vector3(ShotDoors.SecretDoorX, HouseLayout.Cellar, -0.4f), 0f);
        r.World.RunFor(0.2f);
        Assert.False(door.Required<Animation>().IsPlaying(openSecretDoorTrigger.OpenClip));
        r.Me.Push(new Vector3(0f, 0f, -1f), 0.5f);
        r.Me.WaitUntil(() => volume.IsDestroyed, 1f, "the secret door to open");
        Assert.True(door.Required<Animation>().IsPlaying(openSecretDoorTrigger.OpenClip));
        // Gives the door time to swing clear before he is pushed through the opening.
        r.World.RunFor(2.5f);
        // straight on through it into the torture room
        r.Me.Push(new Vector3(0f, 0f, -1f), 2.5f);
        Assert.True(r.Me.Feet.Z < -3.8f, $"through the secret door (at z {r.Me.Feet.Z:0.00})");

        // the old lock hangs beside it in the torture room; nobody twists it by stepping sideways
        var old = r.World.Named(ShotDoors.OldLock);
        var at = old.Transform.Position;
        r.PlacePlayer(new Vector3(at.X + 0.3f, HouseLayout.Cellar, at.Z - 1.2f), 180f);
        var turned = old.Transform.Rotation;
        r.Me.Strafe(1f, 0.5f);
        // The dot product of two rotations is the cosine of half the angle between them, so above
        // 0.9999 means a turn of less than about 1.6 degrees.
        Assert.True(Quaternion.Dot(turned, old.Transform.Rotation) > 0.9999f, "nobody is breaking it");
        r.Me.UseItemOn(old);
        r.World.RunFor(0.2f);
        Assert.Equal(1, r.Run.Sounds.CountOf("lockBreaks"));
        // being twisted off, it turns with the stick
        turned = old.Transform.Rotation;
        r.Me.Strafe(1f, 0.5f);
        Assert.True(Quaternion.Dot(turned, old.Transform.Rotation) < 0.999f, "it turns as it is twisted off");
        r.World.RunFor(5f);
        Assert.True(old.IsDestroyed);
    }

    /// <summary>
    /// Lays out and takes a box of shells when less than one is left, and does nothing otherwise.
    /// Called between shots, it keeps a board from being missed for want of a shell.
    /// </summary>
    private static void Items(FightRoom r)
    {
        if (r.Shells.HowMuchAmmo < 1f)
            r.Items.Take(r.Items.Lay("ammo"));
    }
}

/*
 * Checks that a door's state follows its animation clips: a test plays an open, close or locked
 * clip on the door's Animation, and the door's scripts answer with tags, solid collider, sounds,
 * lock slots and carving. A test builds its own DoorRoom, takes a door from it by name and moves
 * time on with Step for frames or Run for seconds. The Kinds table feeds the shared clip test with
 * one row per door. Assertions come after at least one step, because the scripts need a frame to
 * see a clip. The waits are chosen to land just before or just after a door's move time.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Machinery;

public sealed class TagDoorTests
{
    /// <summary>Every kind of door: its clips, its tags at rest and how long it moves.</summary>
    public static TheoryData<string, string, string, string, string, float, float, bool> Kinds => new()
    {
        { "DoorHall", "HouseDoorOpen", "HouseDoorClose", Tags.InnerdoorOpen, Tags.InnerdoorClosed, 0.6f, 0.6f, false },
        { "SecurityDoor", "HouseDoorOpen", "HouseDoorClose", Tags.InnerdoorOpen, Tags.InnerdoorLocked, 1.0f, 1.0f, false },
        { "DoorVind", "HouseDoorOpen", "HouseDoorClose", Tags.InnerdoorOpen, Tags.InnerdoorClosed, 0.6f, 0.6f, false },
        { "DoorBackyard", "HouseDoorOpen", "HouseDoorClose", Tags.InnerdoorOpen, Tags.InnerdoorClosed, 0.6f, 0.6f, false },
        { "Cabinet", "CabinetDoorOpen", "CabinetDoorClose", "cabinetdooropen", "cabinetdoorclosed", 0.5f, 0.5f, true },
        { "Fridge", "WardrobeOpen", "WardrobeClose", "lockerdooropen", "lockerdoorclosed", 0.5f, 0.5f, true },
        { "Wardrobe", "GarderobOpen", "GarderobClose", "gardedooropen", "gardedoorclosed", 0.3f, 0.2f, true },
        { "Cupboard", "KitchenDoorOpen", "KitchenDoorClose", "kitchendoorOpen", "kitchendoorclosed", 0.5f, 0.5f, true },
        { "Drawer", "drawerOpen", "drawerClose", "draweropen", "drawerclosed", 0.5f, 0.5f, false },
        { "DuschkabinL", "DCdoorLopen", "DCdoorLclose", "cabinLopen", "cabinLclose", 1.0f, 1.0f, false },
        { "DuschkabinR", "DCdoorRopen", "DCdoorRClose", "cabinRopen", "cabinRclose", 1.0f, 1.0f, false },
    };

    /// <summary>
    /// Takes a row through one whole cycle: a stray close, an opening and a closing. The move times
    /// are bracketed by 0.05 s, so with 0.6 s the door must still be untagged after the first frame
    /// plus 0.55 s, and must have its new tag 0.1 s later. A change to a door's timer therefore
    /// needs the same change in its row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_tag_follows_the_clips(string name, string open, string close, string openTag, string closedTag, float tOpen,
        float tClose, bool solidOffWhileMoving)
    {
        var room = new DoorRoom();
        var door = room.Door(name);
        var clips = door.Required<Animation>();
        var solid = DoorRules.Solid(door)!;
        // Read from the door and not taken from closedTag, since the two can differ at first: the
        // use ray tests find DoorVind resting with Tags.VinddoorBlocked, while its row closes to
        // Tags.InnerdoorClosed.
        var restingTag = door.Tag;

        // a close clip on a door that rests closed is not followed
        clips.Play(close);
        room.Step();
        Assert.Equal(restingTag, door.Tag);

        clips.Play(open);
        room.Step();
        Assert.Equal(Tags.Untagged, door.Tag);
        // The flag is negated: a row with true loses its solid collider while it moves, so Cabinet
        // must be passable here, and a row with false keeps it, so DoorHall must still be solid.
        Assert.Equal(!solidOffWhileMoving, solid.Enabled);
        room.Run(tOpen - 0.05f);
        Assert.Equal(Tags.Untagged, door.Tag);
        room.Run(0.1f);
        Assert.Equal(openTag, door.Tag);
        Assert.True(solid.Enabled);

        clips.Play(close);
        room.Step();
        Assert.Equal(Tags.Untagged, door.Tag);
        Assert.Equal(!solidOffWhileMoving, solid.Enabled);
        // Closing has a time of its own. Wardrobe opens in 0.3 s but closes in 0.2 s, so here it
        // is checked after 0.15 s and again after 0.25 s.
        room.Run(tClose - 0.05f);
        Assert.Equal(Tags.Untagged, door.Tag);
        room.Run(0.1f);
        Assert.Equal(closedTag, door.Tag);
        Assert.True(solid.Enabled);
    }

    /// <summary>
    /// Two timers of 0.6 s overlap. The opening starts at 0 s and ends at 0.6 s; the closing starts
    /// at 0.3 s and ends at about 0.9 s. The checks fall at about 0.65 s and 0.95 s, one after each
    /// end.
    /// </summary>
    [Fact]
    public void A_quick_close_after_an_open_ends_closed_when_the_later_timer_ends()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorHall");
        var clips = door.Required<Animation>();
        clips.Play("HouseDoorOpen");
        room.Run(0.3f);
        clips.Play("HouseDoorClose");
        room.Step();
        // the open timer still ends first and gives its tag, then the close timer has the last word
        room.Run(0.35f);
        Assert.Equal(Tags.InnerdoorOpen, door.Tag);
        room.Run(0.3f);
        Assert.Equal(Tags.InnerdoorClosed, door.Tag);
        Assert.False(door.Required<OpenCloseDoors>().DoorOpen);
    }

    [Fact]
    public void Rattles_sound_at_most_once_a_second_and_never_move_the_door()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorHall");
        var script = door.Required<OpenCloseDoors>();
        var clips = door.Required<Animation>();
        for (var t = 0f; t < 2.5f; t += DoorRoom.Frame)
        {
            // the player and an enemy at it together
            clips.Play("HouseDoorLocked");
            room.Step();
        }
        // The clip is played anew each frame for 2.5 s, and a limit of one sound a second lets
        // through those at about 0, 1 and 2 s, which makes three.
        Assert.Equal(3, room.Played(script.doorLockedLjud));
        Assert.Equal(Tags.InnerdoorClosed, door.Tag);
        Assert.False(script.DoorOpen);
    }

    [Theory]
    [InlineData("DoorHall")]
    [InlineData("SecurityDoor")]
    public void The_lock_slots_are_offered_only_while_the_door_rests_closed(string name)
    {
        var room = new DoorRoom();
        var door = room.Door(name);
        // The hall door keeps its slots in OpenCloseDoors and the security door in
        // OpenCloseSecDoor, so the pattern reads them from whichever script the door has.
        var (slot1, slot2) = door.GetComponent<OpenCloseDoors>() is { } house
            ? (house.doorlockCollider1, house.doorlockCollider2)
            : (door.Required<OpenCloseSecDoor>().doorlockCollider1, door.Required<OpenCloseSecDoor>().doorlockCollider2);
        Assert.Equal(DoorRules.PlaceDoorLock, slot1.Tag);
        Assert.Equal(DoorRules.PlaceDoorLock, slot2.Tag);

        var clips = door.Required<Animation>();
        clips.Play("HouseDoorOpen");
        room.Step();
        Assert.Equal(Tags.Untagged, slot1.Tag);
        // 1.1 s outlasts both the hall door's 0.6 s and the security door's 1.0 s, so the door now
        // rests open, and the slots must still be withheld.
        room.Run(1.1f);
        Assert.Equal(Tags.Untagged, slot2.Tag);
        clips.Play("HouseDoorClose");
        room.Run(1.1f);
        Assert.Equal(DoorRules.PlaceDoorLock, slot1.Tag);
        Assert.Equal(DoorRules.PlaceDoorLock, slot2.Tag);
    }

    [Fact]
    public void A_house_door_carves_from_the_start_of_an_opening_to_the_end_of_a_closing()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorHall");
        var obstacle = door.Required<OpenCloseDoors>().Innerdoor;
        var clips = door.Required<Animation>();
        Assert.False(obstacle.Carving);
        clips.Play("HouseDoorOpen");
        room.Step();
        Assert.True(obstacle.Carving);
        room.Run(1f);
        Assert.True(obstacle.Carving);
        clips.Play("HouseDoorClose");
        // Half of the 0.6 s closing has passed, so the obstacle must still carve; the next 0.4 s
        // brings the total to 0.7 s, past the end.
        room.Run(0.3f);
        Assert.True(obstacle.Carving);
        room.Run(0.4f);
        Assert.False(obstacle.Carving);
    }

    [Fact]
    public void On_practice_the_house_doors_are_no_obstacles()
    {
        var room = new DoorRoom(Difficulty.Practice);
        var door = room.Door("DoorHall").Required<OpenCloseDoors>();
        Assert.NotNull(door.obs);
        Assert.False(door.obs.Enabled);
        // The control case: in a room built without a difficulty the obstacle is enabled, so it is
        // practice that turns it off.
        Assert.True(new DoorRoom().Door("DoorHall").Required<OpenCloseDoors>().Innerdoor.Enabled);
    }

    [Theory]
    [InlineData("DoorHall")]
    [InlineData("DuschkabinL")]
    public void The_player_passes_through_a_moving_door_only_while_he_is_in_it(string name)
    {
        var room = new DoorRoom();
        var door = room.Door(name);
        var script = door.Required<TagStateDoor>();
        var solid = DoorRules.Solid(door)!;
        var body = room.Player.Required<CharacterController>();
        // A point in world space 0.5 in front of the box's centre, measured along the door's own Z
        // axis so that it holds however the door is turned. A collider that is not a box falls
        // back to the door's origin.
        var inside = door.Transform.TransformPoint(DoorRules.Solid(door) is BoxCollider box ? box.Center + new Vector3(0f, 0f, 0.5f) : Vector3.Zero);
        var away = room.Player.Transform.Position;
        var clips = door.Required<Animation>();
        var (open, close) = name == "DoorHall" ? ("HouseDoorOpen", "HouseDoorClose") : ("DCdoorLopen", "DCdoorLclose");

        clips.Play(open);
        room.Step();
        room.Player.Transform.Position = inside;
        // Moving the transform is not enough by itself; the room gets three frames to notice where
        // he stands before the ignored pair is read.
        room.Step(3);
        Assert.True(room.World.Physics.IsIgnoring(solid, body));

        // out of the volume while the door still moves: the door is solid to him again
        room.Player.Transform.Position = away;
        room.Step(3);
        Assert.False(room.World.Physics.IsIgnoring(solid, body));
        // 1.2 s outlasts the longer of the two moves, the shower cabin's 1.0 s, so the door is at
        // rest for the next check.
        room.Run(1.2f);
        Assert.False(script.DoorOpen && room.World.Physics.IsIgnoring(solid, body));

        // in again while it closes, out again once it rests: it stays solid
        clips.Play(close);
        room.Step();
        room.Player.Transform.Position = inside;
        room.Step(3);
        Assert.True(room.World.Physics.IsIgnoring(solid, body));
        room.Player.Transform.Position = away;
        // He has left a few frames into the closing, and this run carries the door on to its rest,
        // where the pair must not be ignored.
        room.Run(1.2f);
        Assert.False(room.World.Physics.IsIgnoring(solid, body));
    }

    /// <summary>
    /// The closing starts at 1 s and its timer is due at 1.6 s, but the walker opens the door again
    /// at about 1.3 s. The old timer thus runs out inside the new opening, which lasts until about
    /// 1.9 s, and must not undo what that opening has set.
    /// </summary>
    [Fact]
    public void An_old_person_who_opens_a_closing_door_leaves_it_open_in_every_respect()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorHall");
        var script = door.Required<OpenCloseDoors>();
        var clips = door.Required<Animation>();
        clips.Play("HouseDoorOpen");
        room.Run(1f);
        clips.Play("HouseDoorClose");
        room.Run(0.3f);

        // halfway shut the door is "Untagged", and an old person walking into it opens it again
        room.Walker(Tags.Hagvor, door.Transform.TransformPoint(new Vector3(0.45f, 1f, 0.5f)));
        room.Step(3);
        Assert.True(clips.IsPlaying("HouseDoorOpen"));
        // Long enough for both the stale closing timer and the new opening to end.
        room.Run(2f);

        Assert.True(script.DoorOpen);
        Assert.False(script.DoorMoving);
        Assert.Equal(Tags.InnerdoorOpen, door.Tag);
        // the closing's timer, which ended during the new opening, took back neither the carving nor the lock slots
        Assert.True(script.Innerdoor.Carving, "an open door carves the floor");
        Assert.Equal(Tags.Untagged, script.doorlockCollider1.Tag);
        Assert.Equal(Tags.Untagged, script.doorlockCollider2.Tag);

        // and it closes as any door does
        clips.Play("HouseDoorClose");
        room.Run(1f);
        Assert.Equal(Tags.InnerdoorClosed, door.Tag);
        Assert.False(script.Innerdoor.Carving);
        Assert.Equal(DoorRules.PlaceDoorLock, script.doorlockCollider1.Tag);
    }

    /// <summary>
    /// Three openings in a row: the first two start from a locked rest and give the unlock sound,
    /// the third starts from a closed rest and gives the plain one. The final counts are therefore
    /// 2 and 1.
    /// </summary>
    [Fact]
    public void The_security_door_sounds_its_unlock_only_when_opened_while_locked()
    {
        var room = new DoorRoom();
        var door = room.Door("SecurityDoor");
        var script = door.Required<OpenCloseSecDoor>();
        var clips = door.Required<Animation>();
        clips.Play("HouseDoorOpen");
        room.Run(1.1f);
        Assert.Equal(1, room.Played(script.doorUnLockedLjud));
        Assert.Equal(0, room.Played(script.doorOpen));

        clips.Play("HouseDoorClose");
        room.Run(1.1f);
        Assert.Equal(Tags.InnerdoorLocked, door.Tag);
        // tagName is the tag that a closing leaves behind. Changing it does not touch the tag the
        // door has now, so its effect shows only after the next closing.
        script.tagName = Tags.InnerdoorClosed;
        clips.Play("HouseDoorOpen");
        room.Run(1.1f);
        clips.Play("HouseDoorClose");
        room.Run(1.1f);
        Assert.Equal(Tags.InnerdoorClosed, door.Tag);
        // the door still rested locked when this opening began
        Assert.Equal(2, room.Played(script.doorUnLockedLjud));
        Assert.Equal(0, room.Played(script.doorOpen));
        clips.Play("HouseDoorOpen");
        room.Run(1.1f);
        Assert.Equal(2, room.Played(script.doorUnLockedLjud));
        Assert.Equal(1, room.Played(script.doorOpen));
    }
}

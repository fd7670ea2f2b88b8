/*
 * Checks which walkers open a door by entering the volume around it, and how the door's tag tells
 * its state. Each test builds a fresh DoorRoom, puts a tagged kinematic Walker at InVolume, and
 * steps the world so that the physics, the door script and its clip can react. The tag is then
 * read twice: a few frames in, while the clip is still moving, and about a second later, when the
 * door has come to rest.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Machinery;

public sealed class EnemyDoorTriggerTests
{
    /// <summary>
    /// The point is given in the door's own space, so it follows wherever the door stands and
    /// however it is turned.
    /// </summary>
    private static Vector3 InVolume(GameObject door) => door.Transform.TransformPoint(new Vector3(0.45f, 1f, 0.5f));

    [Theory]
    [InlineData(Tags.Hagvor, "DoorHall", null, true)]
    [InlineData(Tags.Brumlek, "DoorHall", null, true)]
    [InlineData(Tags.Brumlek, "SecurityDoor", null, true)]
    [InlineData(Tags.Hagvor, "DoorHall", Tags.PlayerLockedDoor, false)]
    [InlineData(Tags.Player, "DoorHall", null, false)]
    [InlineData(Tags.Baby, "DoorHall", null, false)]
    public void An_old_person_walking_into_a_door_opens_it_unless_the_player_locked_it(string walker, string name, string? retag, bool opens)
    {
        var room = new DoorRoom();
        var door = room.Door(name);
        if (retag != null)
            door.Tag = retag;
        // Read after the retagging, so a case that must not open compares against the tag the door
        // really rested with, locked or not.
        var restingTag = door.Tag;
        room.Walker(walker, InVolume(door));
        // A few frames let the overlap be noticed and the clip begin; the run of 1.1 s below
        // outlasts the clip, so the tag read after it is the resting one.
        room.Step(3);
        Assert.Equal(opens, door.Required<Animation>().IsPlaying("HouseDoorOpen"));
        room.Run(1.1f);
        Assert.Equal(opens ? Tags.InnerdoorOpen : restingTag, door.Tag);
    }

    [Fact]
    public void The_locked_security_door_opens_for_an_enemy_with_its_unlock_sound_and_locks_again_behind_him()
    {
        var room = new DoorRoom();
        var door = room.Door("SecurityDoor");
        var script = door.Required<OpenCloseSecDoor>();
        var volume = room.World.Find(HouseDoors.SecurityDoorVolume)!;
        var him = room.Walker(Tags.Brumlek, InVolume(door));
        room.Run(1.2f);
        Assert.Equal(Tags.InnerdoorOpen, door.Tag);
        // Played looks the clip up by name in the recording backend, so a count of 1 also proves
        // the sound was not repeated while he stood inside.
        Assert.Equal(1, room.Played(script.doorUnLockedLjud));

        // he walks on out of the door's surroundings: the door shuts behind him and rests locked
        Assert.True(volume.Required<FiveDays.Engine.Physics.BoxCollider>().WorldBounds.Contains(him.Transform.Position));
        // Eight metres along z takes him well out of the volume, and the position is set directly
        // because his body is kinematic.
        him.Transform.Position += new Vector3(0f, 0f, 8f);
        room.Step(3);
        // While the leaf is closing the door is Untagged; the locked tag appears once the clip has
        // ended.
        Assert.Equal(Tags.Untagged, door.Tag);
        room.Run(1.1f);
        Assert.Equal(Tags.InnerdoorLocked, door.Tag);
    }

    [Fact]
    public void The_baby_pushes_the_backyard_door_open_only_while_it_rests_closed()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorBackyard");
        var baby = room.Walker(Tags.Baby, InVolume(door));
        room.Step(3);
        Assert.Equal(Tags.Untagged, door.Tag);
        room.Run(1f);
        Assert.Equal(Tags.InnerdoorOpen, door.Tag);

        // out and in again while it stands open: nothing more
        var opens = door.Required<openCloseBackyardDoor>();
        baby.Transform.Position += new Vector3(0f, 0f, 8f);
        room.Step(3);
        // The close clip is played by hand with the baby outside, so he comes back in while the
        // leaf is moving and the door is not yet at rest.
        door.Required<Animation>().Play("HouseDoorClose");
        room.Step();
        baby.Transform.Position -= new Vector3(0f, 0f, 8f);
        room.Step(3);
        Assert.False(door.Required<Animation>().IsPlaying("HouseDoorOpen"));
        room.Run(1f);
        Assert.Equal(Tags.InnerdoorClosed, door.Tag);
        // Still one opening sound in the whole run, so the second entry did not start an opening
        // that was cut short.
        Assert.Equal(1, room.Played(opens.doorOpen));
    }
}

/*
 * Checks the use ray from aim to outcome: the camera is turned to a target, a step lets the ray
 * find it and show the use button, and PressUse sends the press that opens, closes, rattles or
 * triggers it. DoorRoom supplies the doors, the button, the inventory and the sound counts, while
 * Target and LookAt set up plain boxes for the piano lid and the torture lever. The target's tag
 * decides what a press does, and an untagged target is ignored. A test steps once after aiming,
 * and aims again when a door has swung out of view.
 */
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Machinery;

public sealed class UseRayTests
{
    [Fact]
    public void A_press_opens_the_door_in_view_and_the_next_press_closes_it()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorHall");
        room.Aim(door);
        room.Step();
        Assert.True(room.UseButton.ActiveSelf);

        // PressUse also lets the room run far enough for the door's script to answer, as the tag
        // is already gone when it returns.
        room.PressUse();
        // the door moves: untagged, so the button hides and the armed press is dropped
        Assert.Equal(Tags.Untagged, door.Tag);
        Assert.False(room.UseButton.ActiveSelf);
        Assert.False(room.Use.openTheDoor);

        // 0.7 s is just over the hall door's move time of 0.6 s.
        room.Run(0.7f);
        Assert.Equal(Tags.InnerdoorOpen, door.Tag);
        // the leaf has swung out of the view; the player turns to it
        room.Aim(door);
        room.Step();
        Assert.True(room.UseButton.ActiveSelf);
        room.PressUse();
        room.Run(0.7f);
        Assert.Equal(Tags.InnerdoorClosed, door.Tag);
    }

    /// <summary>
    /// Tries both ways a press can arrive while the door moves: through the key, which needs a
    /// visible button, and through TaskOnClick, which does not. The sound counts at the end prove
    /// that one opening was all that happened.
    /// </summary>
    [Fact]
    public void A_moving_door_ignores_presses_until_it_rests()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorHall");
        var opens = door.Required<OpenCloseDoors>();
        room.Aim(door);
        room.Step();
        room.PressUse();
        // a click on the moving door: the key shortcut finds no button, and a direct click is dropped by the ray
        room.PressUse();
        room.UseButton.Required<pressOpenDoor>().TaskOnClick();
        // The direct click has armed the press; the ray needs this frame to find no usable target
        // and drop it.
        room.Step();
        Assert.False(room.Use.openTheDoor);
        room.Run(0.7f);
        Assert.Equal(Tags.InnerdoorOpen, door.Tag);
        Assert.Equal(1, room.Played(opens.doorOpen));
        Assert.Equal(0, room.Played(opens.doorClose));
    }

    [Fact]
    public void Looking_at_nothing_hides_the_button_and_loses_a_click()
    {
        var room = new DoorRoom();
        room.AimAway();
        room.Step();
        Assert.False(room.UseButton.ActiveSelf);
        // Called directly because the button is hidden, so the click arrives with nothing in view.
        // The following step must clear it, or it would act on the next door looked at.
        room.UseButton.Required<pressOpenDoor>().TaskOnClick();
        room.Step();
        Assert.False(room.Use.openTheDoor);

        // a door beyond the 4-unit reach is nothing either
        room.Aim(room.Door("DoorHall"), -4.3f);
        room.Step();
        Assert.False(room.UseButton.ActiveSelf);
    }

    /// <summary>The furniture rows: each press moves the piece once, and it is usable again only when it rests.</summary>
    [Theory]
    [InlineData("Cabinet", "cabinetdooropen", "cabinetdoorclosed")]
    [InlineData("Fridge", "lockerdooropen", "lockerdoorclosed")]
    [InlineData("Wardrobe", "gardedooropen", "gardedoorclosed")]
    [InlineData("Cupboard", "kitchendoorOpen", "kitchendoorclosed")]
    [InlineData("Drawer", "draweropen", "drawerclosed")]
    [InlineData("DuschkabinL", "cabinLopen", "cabinLclose")]
    [InlineData("DuschkabinR", "cabinRopen", "cabinRclose")]
    [InlineData("DoorBackyard", "innerdoorOpen", "innerdoorClosed")]
    public void The_use_ray_opens_and_closes_every_kind(string name, string openTag, string closedTag)
    {
        var room = new DoorRoom();
        var piece = room.Door(name);
        room.Aim(piece, 1.2f);
        room.Step();
        room.PressUse();
        Assert.Equal(Tags.Untagged, piece.Tag);
        // 1.1 s covers the slowest rows, the shower cabins with 1.0 s, so one wait serves them
        // all.
        room.Run(1.1f);
        Assert.Equal(openTag, piece.Tag);
        room.Aim(piece, 1.2f);
        room.Step();
        room.PressUse();
        room.Run(1.1f);
        Assert.Equal(closedTag, piece.Tag);
    }

    /// <summary>
    /// Counted from the first click, the second comes at about 1.5 s. At about 4 s the hint's timer
    /// is still on, though the first 3 s are over, which proves the restart; 0.6 s later it is 3.1
    /// s after the second click and the timer must be off.
    /// </summary>
    [Fact]
    public void The_locked_security_door_rattles_once_a_click_and_its_hint_goes_3_s_after_the_last()
    {
        var room = new DoorRoom();
        var door = room.Door("SecurityDoor");
        var script = door.Required<OpenCloseSecDoor>();
        var hint = room.Use.NeedsecurityKeyText;
        room.Aim(door);
        room.Step();

        room.PressUse();
        Assert.True(hint.ActiveSelf);
        Assert.True(room.Use.textTimerOnOff);
        // the view rests on the door: the one click gives one rattle
        room.Run(1.5f);
        Assert.Equal(1, room.Played(script.doorLockedLjud));

        // a second click restarts the hint's 3 s
        room.PressUse();
        room.Run(2.5f);
        Assert.Equal(2, room.Played(script.doorLockedLjud));
        Assert.True(room.Use.textTimerOnOff);
        room.Run(0.6f);
        Assert.False(room.Use.textTimerOnOff);
        // The timer goes back to zero as it stops, so the next hint starts with its full time.
        Assert.Equal(0f, room.Use.textTimer);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(Tags.InnerdoorLocked, door.Tag);
    }

    [Fact]
    public void With_the_key_the_security_door_opens_and_rests_merely_closed_from_then_on()
    {
        var room = new DoorRoom();
        var door = room.Door("SecurityDoor");
        var script = door.Required<OpenCloseSecDoor>();
        // The key is given before the press, since the press is the moment at which it decides
        // between a rattle and an opening.
        room.Inventory.havesecurityKey = true;
        room.Aim(door);
        room.Step();

        room.PressUse();
        // The lock is given up at the press, while the door still has to open: from here a closing
        // leaves it closed instead of locked. The key itself is not used up, as the last assertion
        // shows.
        Assert.Equal(Tags.InnerdoorClosed, script.tagName);
        Assert.Equal(1, room.Played(script.doorUnLockedLjud));
        Assert.False(room.Use.NeedsecurityKeyText.ActiveSelf);
        room.Run(1.1f);
        Assert.Equal(Tags.InnerdoorOpen, door.Tag);
        room.Aim(door);
        room.Step();
        room.PressUse();
        room.Run(1.1f);
        Assert.Equal(Tags.InnerdoorClosed, door.Tag);
        Assert.True(room.Inventory.havesecurityKey);
    }

    [Fact]
    public void The_blocked_attic_door_rattles_every_click_but_explains_itself_once()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorVind");
        var script = door.Required<OpenCloseDoorVind>();
        var hint = room.Use.doorBlockedText;
        room.Aim(door);
        room.Step();

        room.PressUse();
        Assert.True(hint.ActiveSelf);
        // Hidden by hand, so that the last check can tell whether the second click brought the
        // hint back.
        hint.SetActive(false);
        // The wait puts the second click more than a second after the first, so that a limit on
        // repeated rattles cannot swallow it.
        room.Run(1.2f);
        room.PressUse();
        room.Run(1.2f);
        Assert.Equal(2, room.Played(script.doorLockedLjud));
        Assert.False(hint.ActiveSelf);
        Assert.Equal(Tags.VinddoorBlocked, door.Tag);
    }

    [Fact]
    public void After_the_attic_side_the_blocked_door_shows_no_hint()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorVind");
        // The flag is set directly, without a walk through the attic. It silences only the text:
        // the rattle must still be heard.
        room.Use.noText = true;
        room.Aim(door);
        room.Step();
        room.PressUse();
        Assert.False(room.Use.doorBlockedText.ActiveSelf);
        Assert.Equal(1, room.Played(door.Required<OpenCloseDoorVind>().doorLockedLjud));
    }

    /// <summary>
    /// The hint's timer is started by a click on the locked door before the player is taken. The
    /// ray then stops, which hides the button, but the 3 s must still run out, or the hint would
    /// stay on.
    /// </summary>
    [Fact]
    public void A_taken_player_casts_no_ray_while_the_hint_timer_keeps_running()
    {
        var room = new DoorRoom();
        var door = room.Door("SecurityDoor");
        room.Aim(door);
        room.Step();
        room.PressUse();
        Assert.True(room.Use.textTimerOnOff);

        room.Use.playerTaken = true;
        room.Step();
        Assert.False(room.UseButton.ActiveSelf);
        room.Run(3.1f);
        Assert.False(room.Use.textTimerOnOff);
    }

    [Fact]
    public void The_use_button_is_the_play_screens_F_button()
    {
        var room = new DoorRoom();
        var button = room.UseButton;
        Assert.Equal(HouseHud.UseButton, button.Name);
        Assert.Equal("F", button.Required<FiveDays.Engine.UI.KeyShortcut>().Key);
        // Assert.Same asks for the very object and not for one like it, because the click has to
        // reach the holder that the world finds under this name.
        Assert.Same(room.World.Find(HouseUseRay.ScriptHolder), button.Required<pressOpenDoor>().doorScriptHolder);
    }

    [Fact]
    public void The_ammunition_button_hands_out_shells_at_every_press()
    {
        var room = new DoorRoom();
        room.Aim(room.Door("SpawnAmmoButton"), -1.2f);
        room.Step();
        // The two presses follow each other with no wait, so the button must have no pause of its
        // own: two presses, two boxes.
        room.PressUse();
        room.PressUse();
        var boxes = room.World.Objects.All.Where(o => o.Name == "Ammo(Clone)").ToList();
        Assert.Equal(2, boxes.Count);
        Assert.All(boxes, b => Assert.Equal("ammo", b.Tag));
        // The ammunition button shares its sound with the torture lever, whose test counts the
        // same field.
        Assert.Equal(2, room.Played(room.Use.tortyrSpakSound));
    }

    /// <summary>
    /// The clock loses its tag for the 2 s it works, which is what keeps a second press from
    /// reaching it. The run of 2.1 s lands just past the end, and since the clock does not move,
    /// the last press needs no new aim.
    /// </summary>
    [Fact]
    public void The_backyard_clock_works_once_and_again_2_s_later()
    {
        var room = new DoorRoom();
        var clock = room.Door("BackyardClock");
        room.Aim(clock, -1.2f);
        room.Step();
        room.PressUse();
        Assert.Equal(Tags.Untagged, clock.Tag);
        Assert.True(room.Use.backyardClock.ActiveSelf);
        room.PressUse();
        Assert.Equal(Tags.Untagged, clock.Tag);
        room.Run(2.1f);
        Assert.Equal("backyardclock", clock.Tag);
        Assert.False(room.Use.backyardClock.ActiveSelf);
        room.PressUse();
        Assert.True(room.Use.backyardClock.ActiveSelf);
    }

    /// <summary>A use target in the room: a box on the use ray's layer with its tag and, where it moves, its clips.</summary>
    private static GameObject Target(DoorRoom room, string name, string tag, Vector3 at, params string[] clips)
    {
        // The clips all last 0.5 s. With no clip names the Animation stays empty, which is enough
        // for something that is pressed but does not move, such as the lever's grip.
        var go = room.World.CreateObject(name);
        go.Transform.Position = at;
        go.Tag = tag;
        go.Layer = FiveDays.Game.Common.GameLayers.Usable;
        go.AddComponent<FiveDays.Engine.Physics.BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        var a = go.AddComponent<FiveDays.Engine.Animation.Animation>();
        foreach (var clip in clips)
            a.AddClip(new FiveDays.Engine.Animation.AnimationClip(clip, 0.5f));
        return go;
    }

    /// <summary>
    /// Puts the camera 1.5 units from the target along the world's Z axis, well within the ray's
    /// reach of 4, and only then turns it, as the direction depends on where it stands. The closing
    /// step lets the ray run, so a press may follow at once.
    /// </summary>
    private static void LookAt(DoorRoom room, GameObject target)
    {
        room.Camera.Transform.Position = target.Transform.Position + new Vector3(0f, 0f, 1.5f);
        room.Camera.Transform.LookAt(target.Transform.Position);
        room.Step();
    }

    [Fact]
    public void A_door_the_player_has_locked_rattles_once_a_click_however_long_he_looks_at_it()
    {
        var room = new DoorRoom();
        var door = room.Door("DoorHall");
        var rattle = door.Required<OpenCloseDoors>().doorLockedLjud;
        // Set by hand in place of a placed lock; the tag alone decides how the ray treats the
        // door.
        door.Tag = Tags.PlayerLockedDoor;
        room.Aim(door);
        room.Step();
        room.PressUse();
        // With a rattle allowed each second, a press that stayed armed over these 3 s would be
        // heard more than once.
        room.Run(3f);
        Assert.Equal(1, room.Played(rattle));
        Assert.Equal(Tags.PlayerLockedDoor, door.Tag);
        room.PressUse();
        room.Run(0.5f);
        Assert.Equal(2, room.Played(rattle));
    }

    [Fact]
    public void The_piano_lid_opens_once_and_is_no_use_target_after()
    {
        var room = new DoorRoom();
        var lid = Target(room, "PianoLucka", "pianolucka", new Vector3(-2f, 1f, -3f), "pianoOpen");
        LookAt(room, lid);
        Assert.True(room.UseButton.ActiveSelf);
        room.PressUse();
        Assert.True(lid.Required<FiveDays.Engine.Animation.Animation>().IsPlaying("pianoOpen"));
        Assert.Equal(Tags.Untagged, lid.Tag);
        Assert.Equal(1, room.Played(room.Use.pianoLuckaOpen));
        // The lid has lost its tag, so this press finds no target, and the sound count stays at
        // one.
        room.PressUse();
        Assert.Equal(1, room.Played(room.Use.pianoLuckaOpen));
        Assert.False(room.UseButton.ActiveSelf);
    }

    [Fact]
    public void The_torture_lever_shuts_both_halves_and_can_be_pulled_again_three_seconds_later()
    {
        var room = new DoorRoom();
        var use = room.Use;
        // The fields of the use ray are pointed at fresh boxes before the press. The halves and
        // the lever are untagged, so that only the grip can be used.
        use.tortyrDoorH = Target(room, "TortyrDoorH", Tags.Untagged, new Vector3(-3f, 1f, -2f), "HDclose");
        use.tortyrDoorV = Target(room, "TortyrDoorV", Tags.Untagged, new Vector3(-3.6f, 1f, -2f), "VDclose");
        use.tortyrSpak = Target(room, "TortyrSpak", Tags.Untagged, new Vector3(-2f, 1.5f, -3.5f), "Spak");
        var grip = Target(room, "TortyrSpakCollider", "tortyrspak", new Vector3(-2f, 1f, -3.5f));
        use.tortyrSpakCollider = grip;
        // the lever calls her with a noise marker, as the house wires it
        (use.hagvorHearSound, use.noiceDP) = (new Template("TortyrNoise", _ => { }), room.World.CreateObject("TortyrNoiseDP").Transform);
        LookAt(room, grip);
        room.PressUse();

        Assert.True(use.tortyrDoorH.Required<FiveDays.Engine.Animation.Animation>().IsPlaying("HDclose"));
        Assert.True(use.tortyrDoorV.Required<FiveDays.Engine.Animation.Animation>().IsPlaying("VDclose"));
        Assert.True(use.tortyrSpak.Required<FiveDays.Engine.Animation.Animation>().IsPlaying("Spak"));
        Assert.Equal(1, room.Played(use.tortyrSpakSound));
        Assert.False(grip.ActiveSelf, "the lever is out of reach while it resets");
        // 2.9 s and then 0.2 s more bracket the 3 s for which the grip is switched off.
        room.Run(2.9f);
        Assert.False(grip.ActiveSelf);
        room.Run(0.2f);
        Assert.True(grip.ActiveSelf);
    }
}

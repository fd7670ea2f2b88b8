/*
 * Plays the use of items in the house from the player's side and checks what each one opens. An
 * ItemRoom supplies the house for a difficulty or a set of settings; Hold gives the player an
 * item, r.Me faces, uses and presses, and the world is then run on so that timed effects can
 * finish. An item must be held before it is used on its target, and a Step or Wait has to follow
 * before the result is read. Many waits stop just before and just after a moment, so changing a
 * duration in the game means changing them too.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.Flow;

/// <summary>Items used on what they open: the player's door lock, the weapon locker, the main door's locks and its exit.</summary>
public sealed class ItemUseTests
{
    /// <summary>
    /// Finds the component by the controller's object name and throws if either is absent, so a
    /// test stops here rather than at a later check.
    /// </summary>
    private static CheckExitDoor Exits(ItemRoom r) => r.World.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;

    /// <summary>The lock slot nearest the player; its door is the one the lock holds.</summary>
    private static PlaceDoorLock NearestSlot(ItemRoom r) => r.World.Objects.All
        .Select(go => go.GetComponent<PlaceDoorLock>()).OfType<PlaceDoorLock>().Where(s => s.GameObject.ActiveInHierarchy)
        .OrderBy(s => Vector3.Distance(s.Transform.Position, r.Me.Feet)).First();

    /// <summary>Free door locks fallen under the slot (the layout's own lock lies elsewhere in the house).</summary>
    private static List<GameObject> LocksBy(ItemRoom r, PlaceDoorLock slot) => r.World.FindAllWithTag("doorLock")
        .Where(l => l != slot.release && Flat(l.Transform.Position - slot.doorLockSP.Position).Length() < 0.6f).ToList();

    /// <summary>
    /// Drops the height, so a lock on the floor still counts as lying by a slot that sits higher on
    /// the door.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Theory]
    [InlineData(Difficulty.Normal, 45f)]
    [InlineData(Difficulty.Easy, 45f)]
    [InlineData(Difficulty.Hard, 20f)]
    [InlineData(Difficulty.Extreme, 10f)]
    [InlineData(Difficulty.Practice, 45f)]
    public void The_door_lock_holds_its_door_for_the_difficultys_time_then_falls_off_as_a_free_lock(int difficulty, float seconds)
    {
        var r = new ItemRoom(difficulty);
        r.Hold("doorLock");
        var slot = NearestSlot(r);
        r.Me.UseItemOn(slot.GameObject);
        r.Me.Step();
        Assert.False(r.Inventory.havedoorlock);
        Assert.Equal(Tags.PlayerLockedDoor, slot.door.Tag);
        // Kept in a local so that the destruction of this very object can be checked after the
        // hold time, whatever the slot refers to by then.
        var fitted = slot.release;
        Assert.NotNull(fitted);

        // The two runs bracket the hold time to within half a second: for 45 s the door must still
        // be locked at about 44.5 s and free at about 45.5 s.
        r.World.RunFor(seconds - 0.5f);
        Assert.Equal(Tags.PlayerLockedDoor, slot.door.Tag);
        r.World.RunFor(1f);
        Assert.Equal(slot.tagName, slot.door.Tag);
        Assert.True(fitted.IsDestroyed);
        // The free lock is a different object from the fitted one, which is destroyed; exactly one
        // may lie under the slot.
        var free = Assert.Single(LocksBy(r, slot));
        Assert.True(free.Transform.Position.Y < slot.doorLockSP.Position.Y - 0.5f, "the free lock falls to the floor");
    }

    [Fact]
    public void Taking_the_fitted_lock_back_frees_the_door_at_once_and_the_slot_lets_go_only_of_its_own_lock()
    {
        var r = new ItemRoom(Difficulty.Extreme);
        r.Hold("doorLock");
        var slot = NearestSlot(r);
        r.Me.UseItemOn(slot.GameObject);
        // The lock is taken back well inside the 10 s hold, so the door can only have been freed
        // by the taking and not by the time running out.
        r.Me.Wait(0.5f);
        r.Me.Take(slot.release!);
        r.Me.Step();
        Assert.True(r.Inventory.havedoorlock);
        Assert.Equal(slot.tagName, slot.door.Tag);
        // the time that would have dropped it passes: nothing falls from the slot
        r.World.RunFor(ExtremeHold + 1f);
        Assert.Empty(LocksBy(r, slot));

        // fitted again, with another lock lying in the room: the hold time takes only the fitted one away
        r.Me.UseItemOn(slot.GameObject);
        r.Me.Step();
        // Puts a second lock just above the floor, half a metre behind the player's view. It must
        // lie more than the 0.6 m of LocksBy from the slot, or the count at the end would find
        // two.
        var other = r.World.Instantiate(r.Template("doorLock"), r.Me.Feet + new Vector3(0f, 0.2f, 0f) - 0.5f * r.Me.View.Forward, Quaternion.Identity);
        var fitted = slot.release!;
        r.World.RunFor(ExtremeHold + 0.5f);
        Assert.True(fitted.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.Single(LocksBy(r, slot));
    }

    // the lock holds 10 s on extreme
    private const float ExtremeHold = 10f;

    /// <summary>
    /// The difficulty value 7, which the other rows do not name, must give no shells, the same as
    /// Extreme.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, 3)]
    [InlineData(Difficulty.Easy, 5)]
    [InlineData(Difficulty.Hard, 1)]
    [InlineData(Difficulty.Extreme, 0)]
    [InlineData(Difficulty.Practice, 3)]
    [InlineData(7, 0)]
    public void The_weapon_locker_opens_with_its_key_onto_the_shells_of_the_difficulty(int difficulty, int shells)
    {
        var r = new ItemRoom(difficulty);
        var all = new[] { r.Ray.extraAmmo1, r.Ray.extraAmmo2, r.Ray.extraAmmo3, r.Ray.extraAmmo4, r.Ray.extraAmmo5 };
        // All five shells have to be hidden first, otherwise the count after opening would not
        // show what the locker did.
        Assert.All(all, s => Assert.False(s.ActiveInHierarchy));
        r.Hold("weaponkey");
        r.Me.UseItemOn("WeaponLockerDoor");
        r.Me.Step();
        // the key stays in the hand
        Assert.True(r.Inventory.haveweaponKey);
        Assert.True(r.World.Find("WeaponLockerDoor")!.GetComponent<Animation>()!.IsPlaying("WeaponLockerDoorOpen"));
        Assert.Equal(shells, all.Count(s => s.ActiveInHierarchy));
        // Together with the count above this fixes which shells show: for 3 they are extraAmmo1 to
        // extraAmmo3, with no gap and nothing extra.
        Assert.All(all.Take(shells), s => Assert.True(s.ActiveInHierarchy));
    }

    [Theory]
    // difficulty, "twoLocksOnOff" → the clamp by the wheel, the grating before the cage
    [InlineData(Difficulty.Normal, 0, false, false)]
    [InlineData(Difficulty.Normal, 1, true, true)]
    [InlineData(Difficulty.Easy, 0, false, false)]
    [InlineData(Difficulty.Easy, 1, true, true)]
    [InlineData(Difficulty.Hard, 0, true, false)]
    [InlineData(Difficulty.Hard, 1, true, true)]
    [InlineData(Difficulty.Extreme, 0, true, true)]
    [InlineData(Difficulty.Extreme, 1, true, true)]
    [InlineData(Difficulty.Practice, 0, false, false)]
    [InlineData(Difficulty.Practice, 1, true, true)]
    public void The_difficulty_and_the_extra_locks_setting_put_their_locks_on_the_main_door(int difficulty, int twoLocks, bool hard, bool extreme)
    {
        var r = new ItemRoom(HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.TwoLocksOnOff, twoLocks)));
        var exits = Exits(r);
        Assert.Equal(hard, exits.extraLockHard.ActiveInHierarchy);
        Assert.Equal(extreme, exits.extraLockExtreme.ActiveInHierarchy);
        // The flag goes with the clamp and not with the grating; Hard without the extra locks is
        // the case that separates them, with the clamp on and the grating off.
        Assert.Equal(hard, exits.hardLockActivated);
    }

    [Theory]
    [InlineData(Difficulty.Easy, true)]
    [InlineData(Difficulty.Normal, false)]
    public void Easy_alone_puts_the_locks_on_when_the_setting_asks_for_them_later(int difficulty, bool later)
    {
        var r = new ItemRoom(difficulty);
        var exits = Exits(r);
        Assert.False(exits.extraLockHard.ActiveInHierarchy);
        // Written while the house is already running, so only code that reads the setting again
        // after the start can react. Easy does within 0.1 s; Normal keeps the door it started
        // with.
        r.Run.Settings.SetInt(SettingKeys.TwoLocksOnOff, 1);
        r.World.RunFor(0.1f);
        Assert.Equal(later, exits.extraLockHard.ActiveInHierarchy);
        Assert.Equal(later, exits.extraLockExtreme.ActiveInHierarchy);
    }

    [Fact]
    public void On_hard_the_wheel_is_blocked_until_the_clamp_is_unscrewed_and_the_cage_opens_with_the_ray_switched_off()
    {
        var r = new ItemRoom(Difficulty.Hard);
        var exits = Exits(r);
        r.Hold("doorburwheel");
        r.Me.UseItemOn("HandWheelPlace");
        Spin(r);
        // Longer than the 2 s in which the cage opens further down, so a wheel that was wrongly
        // let through would have opened it by now.
        r.Me.Wait(2.5f);
        Assert.False(exits.burBort);
        Assert.Equal(1, r.Run.Sounds.CountOf("blockedHandWheelSound"));
        Assert.True(r.Ray.burDoorClosed.ActiveSelf);

        r.Hold("wrench");
        r.Me.UseItemOn("ExtraLockScrew");
        r.Me.Wait(1f);
        Spin(r);
        // The flag is set as soon as the wheel is spun, while the cage door swings later. The ray
        // is switched off between the two to show that the swing does not depend on it.
        Assert.True(exits.burBort);
        // hiding or the freeze switches the pick-up ray off: the cage opens all the same
        r.World.Find(HouseItems.PickUpHolder)!.SetActive(false);
        r.World.RunFor(2f);
        Assert.True(r.Ray.burDoorOpen.ActiveSelf);
        Assert.False(r.Ray.burDoorClosed.ActiveSelf);
    }

    /// <summary>
    /// Needs the wheel to be fitted already. The button appears only while the player looks at the
    /// wheel, hence the wait of up to 1 s before the press; the step afterwards lets the press take
    /// effect.
    /// </summary>
    private static void Spin(ItemRoom r)
    {
        r.Me.Face("HandWheelInPlace");
        r.Me.WaitUntil(() => r.Me.Shown(ItemScreen.SpinButton), 1f, "the spin button over the wheel");
        r.Me.Press(ItemScreen.SpinButton);
        r.Me.Step();
    }

    [Fact]
    public void The_diary_moves_the_bookshelf_even_when_the_ray_is_switched_off_at_once()
    {
        var r = new ItemRoom();
        r.Me.UseItemOn("Diary");
        r.World.Find(HouseItems.PickUpHolder)!.SetActive(false);
        // The shelf is checked in the middle of its movement, with the ray off since the diary was
        // used. Its sound object must exist now and be gone 5 s later.
        r.World.RunFor(2.2f);
        Assert.True(r.World.Find("Bokhylla")!.GetComponent<Animation>()!.IsPlaying("BokhyllaMove"));
        Assert.NotNull(r.World.Find("BokhyllaSound"));
        r.World.RunFor(5f);
        Assert.Null(r.World.Find("BokhyllaSound"));
    }

    /// <summary>
    /// Each name is the one task left undone, and null leaves none undone. The handle, the fifth
    /// task, is fitted by play in every case.
    /// </summary>
    [Theory]
    [InlineData(nameof(CheckExitDoor.plankorBort))]
    [InlineData(nameof(CheckExitDoor.hangLockBort))]
    [InlineData(nameof(CheckExitDoor.electricityBort))]
    [InlineData(nameof(CheckExitDoor.burBort))]
    [InlineData(null)]
    public void The_fitted_handle_opens_the_main_door_only_when_all_five_tasks_are_done(string? missing)
    {
        var r = new ItemRoom();
        var exits = Exits(r);
        // the cage and the boards come off by play, since they cover the boards and the handle's place
        r.Hold("doorburwheel");
        r.Me.UseItemOn("HandWheelPlace");
        Spin(r);
        r.Me.WaitUntil(() => r.Ray.burDoorOpen.ActiveSelf, 3f, "the cage door to swing open");
        r.Hold("crowbar");
        r.Me.UseItemOn("MainDoorBoard1");
        r.Me.UseItemOn("MainDoorBoard2");
        // Drops the crowbar only if it is still held, before the handle is taken.
        if (r.Inventory.havecrowbar)
            r.Me.Press(ItemScreen.DropButton);
        // the four tasks before the handle, done or not as the case asks: each is played through in the escape's own test
        foreach (var flag in new[] { nameof(CheckExitDoor.plankorBort), nameof(CheckExitDoor.hangLockBort), nameof(CheckExitDoor.electricityBort), nameof(CheckExitDoor.burBort) })
            typeof(CheckExitDoor).GetField(flag)!.SetValue(exits, flag != missing);
        // The flags have just been overwritten by name, so they decide the case and not what was
        // played: for burBort the cage stands open, yet the task counts as undone.
        r.Hold("handle");
        r.Me.UseItemOn("DoorHandlePlace");
        r.Me.Wait(0.3f);
        Assert.True(exits.handtagOK);
        // Fitting the handle does not open the door by itself; the place has to be faced again and
        // the pick-up button pressed.
        r.Me.Face("DoorHandlePlace");
        r.Me.Press(HouseHud.PickUpButton);
        r.Me.Step();

        if (missing != null)
        {
            Assert.True(r.Me.Shown("CantopenDoorYetText"));
            // Runs past the 5 s an exit takes, so one started by mistake would have changed the
            // scene by now. The message must have gone in the same time.
            r.World.RunFor(ExitSecondsAndSome);
            Assert.Equal(SceneCatalog.House, r.World.SceneName);
            Assert.Equal(0, r.Run.Sounds.CountOf("exitDoorOpen"));
            Assert.False(r.Me.Shown("CantopenDoorYetText"));
            return;
        }
        // the exit runs on with the ray switched off, and a second start of it while the house fades adds nothing
        r.World.Find(HouseItems.PickUpHolder)!.SetActive(false);
        r.World.RunFor(1f);
        // Starts the exit again about 1 s into the first one. The single sound counted below and
        // the unchanged scene afterwards show that the second start does nothing.
        exits.StartCoroutine(exits.openExitdoor());
        // the house is left 5 s after the exit starts
        r.World.RunFor(5f - 1.5f);
        Assert.Equal(SceneCatalog.House, r.World.SceneName);
        r.World.RunFor(1f);
        Assert.Equal(SceneCatalog.End, r.World.SceneName);
        Assert.Equal(1, r.Run.Sounds.CountOf("exitDoorOpen"));
        r.World.RunFor(ExitSecondsAndSome);
        Assert.Equal(SceneCatalog.End, r.World.SceneName);
    }

    /// <summary>
    /// The 5 s an exit takes and one second to spare.
    /// </summary>
    private const float ExitSecondsAndSome = 5f + 1f;

    [Fact]
    public void The_remote_unlocks_the_garage_cupboard_only_from_beside_its_lock_and_the_opener_panel_swings_it()
    {
        var r = new ItemRoom();
        var door = r.World.Find(SmallDoor.Door)!;
        var use = r.World.Find(SmallDoor.RemoteButton)!.GetComponent<UseRemote>()!;
        // Pressed from where the player starts, which is too far from the lock: the door keeps its
        // tag and only the message appears, gone again after 3.2 s.
        r.Me.Press(SmallDoor.RemoteButton);
        r.Me.Step();
        Assert.True(r.Me.Shown(SmallDoor.NeedToGetCloserText));
        Assert.Equal(SmallDoor.Locked, door.Tag);
        r.Me.Wait(3.2f);
        Assert.False(r.Me.Shown(SmallDoor.NeedToGetCloserText));

        // the opener does nothing to a locked door
        r.Me.Approach(r.World.Find(SmallDoor.Panel)!, 1.4f);
        r.Me.Face(SmallDoor.Panel);
        r.Me.WaitUntil(() => r.Me.Shown(SmallDoor.DoorOpenerButton), 1f, "the opener's button");
        r.Me.Press(SmallDoor.DoorOpenerButton);
        r.Me.Step();
        Assert.Equal(SmallDoor.Locked, door.Tag);

        // Only the trigger's place on the floor plan is wanted, so its height is replaced by the
        // ground the player walks on.
        r.Me.WalkTo(r.World.Find("SmallDoorLockTrigger")!.Transform.Position with { Y = HouseLayout.Ground }, 0.3f);
        r.Me.Press(SmallDoor.RemoteButton);
        r.Me.Step();
        Assert.True(use.doorUnlocked);
        // Unlocking and opening are separate steps: the remote takes the tag from Locked to
        // Closed, and only the panel's button takes it on to Opened.
        Assert.Equal(SmallDoor.Closed, door.Tag);
        Assert.False(use.doorLockCollider.ActiveSelf);
        Assert.Equal(UseRemote.UnlockedLamp, use.lamp.Material!.Color);

        r.Me.Face(SmallDoor.Panel);
        r.Me.WaitUntil(() => r.Me.Shown(SmallDoor.DoorOpenerButton), 1f, "the opener's button");
        r.Me.Press(SmallDoor.DoorOpenerButton);
        r.Me.Step();
        Assert.Equal(SmallDoor.Opened, door.Tag);
        Assert.True(door.GetComponent<Animation>()!.IsPlaying(SmallDoor.OpenClip));
        // this panel is the cupboard's: the garage door beside it stays shut
        Assert.False(r.World.Find("GarageDoor")!.GetComponent<Animation>()!.IsPlaying(Garage.DoorOpenClip));
        // looking away at the car hides the opener's button again
        r.Me.Face("Car");
        r.Me.Step(2);
        Assert.False(r.Me.Shown(SmallDoor.DoorOpenerButton));
    }

    [Fact]
    public void In_practice_nobody_shows_up_again_after_the_end_of_a_day()
    {
        // nobody is sent away here: practice itself keeps them out of sight
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        var exits = run.World.Find(ObjectNames.GameController)!.GetComponent<CheckExitDoor>()!;
        // the end of day shows the old man's body again for the morning
        var end = run.World.Find(ObjectNames.GameController)!.GetComponent<endDay>()!;
        // Starts the end of the day directly, without playing a day through; enDayStart turning
        // false then marks that it is over.
        end.StartCoroutine(end.EndDay());
        run.RunUntil(() => !end.enDayStart, 20f);
        // Leaves a second after the day has ended, so that anyone shown again for the morning can
        // be hidden before the check.
        run.World.RunFor(1f);
        foreach (var (enemy, skin, bone) in new[] { (exits.Hagvor, exits.HagvorSkin, exits.HagvorBone), (exits.Brumlek, exits.BrumlekSkin, exits.BrumlekBone) })
        {
            // Being out of sight covers three separate things for both old people: the collider
            // that can be touched, the skin that is drawn and the bone object.
            Assert.False(enemy.GetComponent<FiveDays.Engine.Physics.CapsuleCollider>()!.Enabled);
            Assert.False(skin.GetComponent<FiveDays.Engine.Rendering.MeshRenderer>()!.Enabled);
            Assert.False(bone.ActiveSelf);
        }
    }
}

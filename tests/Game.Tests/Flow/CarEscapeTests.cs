/*
 * Plays the car escape through a TestPlayer that walks, looks and presses the on-screen buttons,
 * from the missing key to the drive out through the brick wall. The helpers at the end form the
 * common route: TakeTheKey, OpenTheGarageDoor, GetIn, then the start button and a series of Drive
 * calls. Drive waits for its button, and a button coming back means the drive before it has ended,
 * so the calls must alternate between reverse and forward. Progress is read from checkTheCar for
 * readiness and the engine, and from carFrontSensor for wall hits. Other tests build on the
 * internal helpers too.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Flow.Car;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.Flow;

/// <summary>
/// The car in the garage, played with the controls: the key taken from the guillotine's melon, the garage door swung
/// up from its panel, in at the driver's door, the engine started, backed up to the back wall and driven at the
/// brick wall outside the door until it breaks through into the ending.
/// </summary>
public sealed class CarEscapeTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    // every difficulty, each on another layout (what lies about the garage changes with it) and seed
    [InlineData(Difficulty.Normal, 0, 3)]
    [InlineData(Difficulty.Easy, 1, 4)]
    [InlineData(Difficulty.Hard, 2, 5)]
    [InlineData(Difficulty.Extreme, 3, 6)]
    [InlineData(Difficulty.Practice, 4, 7)]
    [InlineData(Difficulty.Normal, 2, 11)]
    [InlineData(Difficulty.Hard, 4, 12)]
    public void From_the_first_morning_the_car_needs_the_guillotines_key_and_the_opened_door_to_break_out_to_the_menu(int difficulty, int layout, int seed)
    {
        // The teddy setting starts at 1, so that the 0 read at the very end proves the ending
        // cleared it.
        var run = HouseRun.AfterStart(
            HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.RandomNR, layout), (SettingKeys.TeddyInPlace, 1)), seed);
        // this run is about the car, not the hunt
        run.SendHuntersAway();
        var world = run.World;
        var me = new TestPlayer(world) { Trace = output.WriteLine };
        var door = world.Find("GarageDoor")!.Transform;
        // Position is a value, so this keeps the shut height even after the door moves.
        var shut = door.Position;

        // the car as the morning finds it: no key in it
        GetIn(me);
        me.Press(CarRoute.StartButton);
        // Searched among inactive objects too, because the text is hidden until the start fails.
        var needKey = world.Objects.FindIncludingInactive(CarRoute.NeedKeyText)!;
        Assert.True(needKey.ActiveSelf, "the car asks for its key");
        Assert.False(world.Objects.FindIncludingInactive(CarRoute.CannotStartText)!.ActiveSelf);
        Assert.False(me.Shown(CarRoute.ReverseButton) || me.Shown(CarRoute.ForwardButton));
        // The same button lets him in and out. He has to leave the car here to fetch the key on
        // foot.
        me.Press(CarRoute.InOutButton);

        TakeTheKey(me);

        // with the key it starts, and the shut door stops it
        GetIn(me);
        me.Press(CarRoute.StartButton);
        Drive(me, CarRoute.ReverseButton);
        Drive(me, CarRoute.ForwardButton);
        var crash = world.Objects.FindIncludingInactive("CrashSoundPort")!;
        me.WaitUntil(() => crash.ActiveSelf, 4f, "the crash into the shut door");
        // Reverse comes back a moment after the crash, so the wait is for the button and not for
        // the sound.
        me.WaitUntil(() => me.Shown(CarRoute.ReverseButton), 2f, "the reverse button after the crash");
        Assert.True(run.IsOn(world.Objects.FindIncludingInactive(CarRoute.OpenDoorText)!), "the door text");
        // Wall intact and door unmoved: a crash into the shut door brings the escape no further.
        Assert.True(run.IsOn(world.Find("BrickWall")!));
        Assert.Equal(shut, door.Position);
        Drive(me, CarRoute.ReverseButton);
        // He gets out only when forward shows, which means the car stands at the back wall. The
        // later start therefore offers forward first.
        me.WaitUntil(() => me.Shown(CarRoute.ForwardButton), 5f, "the back wall");
        me.Press(CarRoute.InOutButton);

        OpenTheGarageDoor(me);
        Assert.True(door.Position.Y > shut.Y + 1f, "the door swung up");
        // the cupboard's opener shares the button and kept out of it: no click of its locked door
        Assert.Equal(0, run.Sounds.CountOf("blockedHandWheelSound"));

        GetIn(me);
        me.Press(CarRoute.StartButton);
        // Two full runs at the wall, the first cracking and the second breaking it. Waiting for
        // reverse inside Drive makes sure the hit has happened before he backs off.
        for (var hit = 0; hit < 2; hit++)
        {
            Drive(me, CarRoute.ForwardButton);
            Drive(me, CarRoute.ReverseButton);
        }
        me.WaitUntil(() => me.Shown(CarRoute.ForwardButton), 5f, "the forward button at the back wall");
        me.Press(CarRoute.ForwardButton);
        // Practice ends on the view without her; the other difficulties use the one that shows
        // her.
        var view = difficulty == Difficulty.Practice ? CarRoute.EscapeCamNoHagvor : CarRoute.EscapeCam;
        me.WaitUntil(() => run.IsOn(world.Find(view)!), 4f, "the break-through");
        Assert.False(run.IsOn(world.Find("BrickWall")!));
        Assert.True(run.IsOn(world.Find("BrickWallBroken")!));
        Assert.False(world.Render.FogEnabled);
        // The limit is the ending's own two waits plus one second, so it follows those constants
        // if they change.
        me.WaitUntil(() => world.SceneName == SceneCatalog.Menu, CarRoute.EndTextSeconds + CarRoute.EndMenuSeconds + 1f, "the menu");
        Assert.Equal(0, run.Settings.GetInt(SettingKeys.TeddyInPlace));
    }

    [Fact]
    public void The_key_goes_into_the_pocket_and_the_item_in_the_hand_stays_there_to_be_dropped_alone()
    {
        var r = new ItemRoom();
        var car = r.World.Find(ObjectNames.GameController)!.GetComponent<checkTheCar>()!;
        // Something must already be in the hand, or the test could not tell a key that goes to the
        // pocket from one that takes the hand's place.
        r.Hold("crowbar");
        var g = r.World.Find(Traps.Guillotine)!.Transform;
        // He lines up in front, 1.6 units out along the guillotine's own axis, before stepping
        // onto the treadle at 0.7.
        r.Me.WalkTo(g.TransformPoint(new Vector3(0f, 0f, -1.6f)), 0.3f, 90f, "the guillotine");
        r.Me.StepOnto(g.TransformPoint(new Vector3(0f, 0f, -0.7f)), within: 0.2f);
        r.Me.WaitUntil(() => r.World.Find(Traps.GuillotineKey) != null, 3f, "the key out of the cut melon");
        var key = r.World.Find(Traps.GuillotineKey)!;
        r.Me.Approach(key, 1.2f);
        r.Me.Face(key);
        // The name must show before the press: the key can be picked up while the ray rests on it.
        r.Me.WaitUntil(() => r.Me.Shown("carKeyText"), 1f, "the key's name under the ray");
        // Counted beforehand, so the check below asks for exactly one more sound whatever was
        // heard earlier.
        var sounds = r.Run.Sounds.CountOf("plockaUppNyckel");
        r.Me.Press(HouseHud.PickUpButton);
        r.Me.Step();

        Assert.True(key.IsDestroyed);
        Assert.True(car.playerHaveCarKey);
        Assert.Equal(sounds + 1, r.Run.Sounds.CountOf("plockaUppNyckel"));
        Assert.False(r.Me.Shown("carKeyText"));
        Assert.True(r.Inventory.havecrowbar && r.Inventory.crowbar.ActiveInHierarchy, "the crowbar is still in the hand");
        // A dropped crowbar appears in the world as this clone, so its absence shows that the
        // pick-up forced no drop.
        Assert.Null(r.World.Find("Crowbar(Clone)"));

        // the drop lets go of the crowbar; the key is in the pocket and stays there
        r.Me.Press(ItemScreen.DropButton);
        r.Me.Wait(0.6f);
        Assert.False(r.Inventory.havecrowbar);
        Assert.NotNull(r.World.Find("Crowbar(Clone)"));
        Assert.True(car.playerHaveCarKey);
        // No key object lies in the world either, so the drop did not throw the key out along with
        // the crowbar.
        Assert.Empty(r.World.FindAllWithTag(checkTheCar.CarKeyTag));
    }

    [Fact]
    public void With_the_garage_door_shut_every_run_forward_crashes_into_it_and_the_door_text_shows_after_the_first_only()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        var front = run.World.Find(CarRoute.FrontSensor)!.GetComponent<carFrontSensor>()!;
        var me = new TestPlayer(run.World);
        var text = run.World.Objects.FindIncludingInactive(CarRoute.OpenDoorText)!;
        var crash = run.World.Objects.FindIncludingInactive("CrashSoundPort")!;
        TakeTheKey(me);
        GetIn(me);
        me.Press(CarRoute.StartButton);
        // The first start offers reverse, so the car backs up once before the loop can begin with
        // forward.
        Drive(me, CarRoute.ReverseButton);
        for (var run1 = 0; run1 < 3; run1++)
        {
            Drive(me, CarRoute.ForwardButton);
            me.WaitUntil(() => crash.ActiveSelf, 4f, "the crash into the door");
            me.WaitUntil(() => me.Shown(CarRoute.ReverseButton), 2f, "the reverse button after the crash");
            // True in the first round alone: later crashes sound again but show no text.
            Assert.Equal(run1 == 0, text.ActiveSelf);
            // Crashes into the shut door do not count as wall hits, so no number of them can break
            // the wall.
            Assert.Equal(0f, front.hitGaragedoorCounter);
            // The text stays for about three seconds, so after 3.1 more it must be gone in the
            // first round as well.
            me.Wait(3.1f);
            Assert.False(text.ActiveSelf);
            Drive(me, CarRoute.ReverseButton);
            // The crash sound has to be off before the next round, or that round's wait for a
            // crash would be met by the old one.
            me.WaitUntil(() => !crash.ActiveSelf, 1f, "the drive back to silence the crash");
        }
        Assert.True(run.IsOn(run.World.Find("BrickWall")!));
        Assert.False(run.IsOn(run.World.Find(CarRoute.EscapeCamNoHagvor)!));
    }

    [Fact]
    public void The_wall_cracks_then_breaks_and_the_boot_lid_and_the_bonnet_fall_off_once_each()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Normal)));
        run.SendHuntersAway();
        var world = run.World;
        var front = world.Find(CarRoute.FrontSensor)!.GetComponent<carFrontSensor>()!;
        // The renderer is fetched once and its texture read after each hit, since the damage shows
        // as a change of texture.
        var wall = world.Find("BrickWall")!.GetComponent<MeshRenderer>()!;
        var boot = world.Find("Baklucka")!;
        var bonnet = world.Find("Motorhuv")!;
        var car = world.Find("Car")!;
        var me = new TestPlayer(world);
        TakeTheKey(me);
        OpenTheGarageDoor(me);
        GetIn(me);
        me.Press(CarRoute.StartButton);
        Drive(me, CarRoute.ReverseButton);
        // Coming loose means losing its parent; with the body no longer kinematic, physics then
        // lets it fall.
        me.WaitUntil(() => boot.Transform.Parent == null, 3f, "the boot lid to come loose at the back wall");
        var bootFell = world.Time.Time;
        Assert.False(boot.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(Tags.Untagged, boot.Tag);

        // Indexed by the hit: hit 0 brings the cracked texture with Dust1, hit 1 the broken one
        // with Dust2.
        var stages = new[] { (CarRoute.CrackedTexture, "Dust1"), (CarRoute.BrokenTexture, "Dust2") };
        for (var hit = 0; hit < 2; hit++)
        {
            Drive(me, CarRoute.ForwardButton);
            // The counter is waited for before the texture is read, so the check cannot run ahead
            // of the hit. It reads 1, then 2.
            me.WaitUntil(() => front.hitGaragedoorCounter == hit + 1, 4f, $"wall hit {hit + 1}");
            Assert.Equal(stages[hit].Item1, wall.Material!.MainTexture!.Name);
            Assert.True(run.IsOn(world.Objects.FindIncludingInactive(stages[hit].Item2)!));
            Assert.True(bonnet.Transform.IsChildOf(car.Transform));
            Drive(me, CarRoute.ReverseButton);
            me.WaitUntil(() => me.Shown(CarRoute.ForwardButton), 5f, "the back wall again");
        }
        // the lid lay for its while and is gone; a second arrival at the back took nothing else off
        Assert.True(boot.IsDestroyed);
        // The destruction itself is not timed. The two wall runs must have taken at least 8
        // seconds, so the lid had time to lie there before it was found gone.
        Assert.InRange(world.Time.Time - bootFell, 8f, 60f);

        me.Press(CarRoute.ForwardButton);
        me.WaitUntil(() => run.IsOn(world.Find(CarRoute.EscapeCam)!), 4f, "the break-through, seen with her");
        Assert.False(run.IsOn(world.Find(ObjectNames.HagvorParent)!));
        // The third run breaks through without counting: the counter stays at the 2 it needed.
        Assert.Equal(2f, front.hitGaragedoorCounter);
        me.WaitUntil(() => bonnet.Transform.Parent == null, 3f, "the bonnet to come off out in the yard");
        Assert.False(bonnet.GetComponent<Rigidbody>()!.IsKinematic);
        // Measured against the front sensor, which stays at the garage while the car drives off;
        // if it rode along, the gap could not grow to 8.
        me.WaitUntil(() => car.Transform.Position.Z > front.Transform.Position.Z + 8f, 5f, "the car out in the yard");
    }

    [Fact]
    public void Breaking_out_clears_away_the_figure_the_spikes_left_of_her()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Normal)));
        run.SendHuntersAway();
        var world = run.World;
        var front = world.Find(CarRoute.FrontSensor)!.GetComponent<carFrontSensor>()!;
        var me = new TestPlayer(world);
        TakeTheKey(me);
        OpenTheGarageDoor(me);
        GetIn(me);
        me.Press(CarRoute.StartButton);
        // This loop starts with reverse, because the car has not yet been at the back wall. It
        // ends against the bricks after hit two, so one more reverse is needed for the run-up.
        for (var hit = 0; hit < 2; hit++)
        {
            Drive(me, CarRoute.ReverseButton);
            Drive(me, CarRoute.ForwardButton);
            me.WaitUntil(() => front.hitGaragedoorCounter == hit + 1, 6f, $"wall hit {hit + 1}");
        }
        Drive(me, CarRoute.ReverseButton);
        me.WaitUntil(() => me.Shown(CarRoute.ForwardButton), 5f, "the back wall again");

        // the brittle figure the torture device's spikes leave of her, standing in the yard as the car comes out
        var her = world.Objects.FindIncludingInactive(ObjectNames.HagvorParent)!.GetComponent<FiveDays.Game.Enemies.EnemyAIHagvor>()!;
        var figure = world.Instantiate(her.hagvorIronLadyRagdoll, front.Transform.Position + new Vector3(3f, 0f, 4f), Quaternion.Identity);
        me.Press(CarRoute.ForwardButton);
        me.WaitUntil(() => run.IsOn(world.Find(CarRoute.EscapeCam)!), 4f, "the break-through");
        // One frame more, so that a destruction ordered at the break-through has taken effect
        // before it is checked.
        me.Step();
        Assert.True(figure.IsDestroyed, "her figure is left standing in the ending");
    }

    [Fact]
    public void The_first_start_offers_reverse_a_start_at_the_back_wall_offers_forward_and_getting_out_stops_the_engine()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        var world = run.World;
        var state = world.Find(ObjectNames.GameController)!.GetComponent<checkTheCar>()!;
        var off = world.Objects.FindIncludingInactive("EngineOffSound")!;
        var idle = world.Objects.FindIncludingInactive("EngineOnSound")!;
        var me = new TestPlayer(world);
        TakeTheKey(me);
        // Checked on foot first, so that its absence at the wheel is due to getting in and not to
        // a button that was never there.
        Assert.True(me.Shown(Blasts.SprayButton));
        GetIn(me);
        // at the wheel his hands are on it: nothing to spray with
        Assert.False(me.Shown(Blasts.SprayButton));
        me.Press(CarRoute.StartButton);
        Assert.True(state.engineOn);
        Assert.False(me.Shown(CarRoute.StartButton), "a started car hides its start button");
        Assert.True(me.Shown(CarRoute.ReverseButton));
        Assert.False(me.Shown(CarRoute.ForwardButton));
        Drive(me, CarRoute.ReverseButton);
        me.WaitUntil(() => me.Shown(CarRoute.ForwardButton), 4f, "the back wall");

        // He gets out with the engine running, which must switch it off: the off sound plays, the
        // idle sound stops and the drive button goes.
        me.Press(CarRoute.InOutButton);
        Assert.True(off.ActiveSelf);
        Assert.False(idle.ActiveSelf);
        Assert.False(state.engineOn);
        Assert.False(me.Shown(CarRoute.ForwardButton));
        Assert.True(me.Shown(HouseHud.Joystick));
        Assert.True(me.Shown(Blasts.SprayButton));

        // A short pause before asking for the door button, so that the one looked for is the one
        // shown to him standing outside.
        me.Wait(0.5f);
        me.WaitUntil(() => me.Shown(CarRoute.InOutButton), 1f, "the door button, standing by the car at the back");
        me.Press(CarRoute.InOutButton);
        // Getting in again already silences the off sound, before the start is pressed.
        Assert.False(off.ActiveSelf);
        me.Press(CarRoute.StartButton);
        me.WaitUntil(() => idle.ActiveSelf, 1f, "the engine to run again");
        // The car still stands at the back wall, so this start offers forward, where the first
        // start offered reverse.
        Assert.True(me.Shown(CarRoute.ForwardButton));
        Assert.False(me.Shown(CarRoute.ReverseButton) || me.Shown(CarRoute.StartButton));
    }

    /// <summary>
    /// The rows also fix the order of the checks: battery and screws come before the key. A missing
    /// key with 5 screws gives the cannot-start text; the key text needs a good battery and exactly
    /// 6.
    /// </summary>
    [Theory]
    // the battery, the key, the screws in the bonnet lock (it takes exactly six), and the text the start shows
    [InlineData(false, true, 6f, CarRoute.CannotStartText)]
    [InlineData(true, false, 6f, CarRoute.NeedKeyText)]
    [InlineData(false, false, 6f, CarRoute.CannotStartText)]
    [InlineData(true, true, 5f, CarRoute.CannotStartText)]
    [InlineData(true, true, 7f, CarRoute.CannotStartText)]
    [InlineData(true, false, 5f, CarRoute.CannotStartText)]
    public void A_car_that_is_not_ready_says_why_for_three_seconds(bool battery, bool key, float screws, string text)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        var state = run.World.Find(ObjectNames.GameController)!.GetComponent<checkTheCar>()!;
        // the readiness is the scene's: a car as another scene could leave it
        state.batteryOK = battery;
        state.playerHaveCarKey = key;
        state.topplocksskruvar = screws;
        var me = new TestPlayer(run.World);
        GetIn(me);
        me.Press(CarRoute.StartButton);
        var shown = run.World.Objects.FindIncludingInactive(text)!;
        Assert.True(shown.ActiveSelf);
        Assert.False(state.engineOn);
        Assert.True(me.Shown(CarRoute.StartButton));
        // The two waits bracket the three seconds: still shown at 2.8, gone at 3.1.
        me.Wait(2.8f);
        Assert.True(shown.ActiveSelf);
        me.Wait(0.3f);
        Assert.False(shown.ActiveSelf);
    }

    /// <summary>
    /// Steps onto the guillotine's treadle, which drops the blade through the melon, and takes the key that falls out
    /// of it with the pick-up button.
    /// </summary>
    internal static void TakeTheKey(TestPlayer me)
    {
        // The points are given in the guillotine's own space, so the walk stays right wherever it
        // stands and however it is turned.
        var g = me.World.Find(Traps.Guillotine)!.Transform;
        me.WalkTo(g.TransformPoint(new Vector3(0f, 0f, -1.6f)), 0.3f, 90f, "the guillotine");
        me.StepOnto(g.TransformPoint(new Vector3(0f, 0f, -0.7f)), within: 0.2f);
        // The key does not exist until the blade has cut the melon, so finding it by name is the
        // sign that the treadle worked.
        me.WaitUntil(() => me.World.Find(Traps.GuillotineKey) != null, 3f, "the key out of the cut melon");
        var car = me.World.Find(ObjectNames.GameController)!.GetComponent<checkTheCar>()!;
        // Falling out is not owning: the flag must still be down until he takes the key. This also
        // means the helper works once per house.
        Assert.False(car.playerHaveCarKey);
        me.Take(Traps.GuillotineKey);
        Assert.True(car.playerHaveCarKey);
    }

    /// <summary>Looks at the opener panel beside the garage door and presses the button it shows; waits for the door to be up.</summary>
    internal static void OpenTheGarageDoor(TestPlayer me)
    {
        var panel = me.World.Find(CarRoute.DoorOpener)!;
        me.Approach(panel, 1.4f);
        // The button depends on looking at the panel, so standing near it is not enough.
        me.Face(panel);
        me.WaitUntil(() => me.Shown(SmallDoor.DoorOpenerButton), 1f, "the door-opener button");
        me.Press(SmallDoor.DoorOpenerButton);
        var door = me.World.Find("GarageDoor")!.GetComponent<Animation>()!;
        // This is met at once if the clip is not playing, so it relies on the press having started
        // it already.
        me.WaitUntil(() => !door.IsPlaying(Garage.DoorOpenClip), 4f, "the garage door to swing up");
        // The panel works once; its button has to vanish, so that later checks do not meet it
        // again.
        me.WaitUntil(() => !me.Shown(SmallDoor.DoorOpenerButton), 1f, "the spent panel's button to go");
    }

    /// <summary>Walks to the driver's door and gets in with the button that shows there.</summary>
    private static void GetIn(TestPlayer me)
    {
        // The height is replaced by the ground's, because the volume's own centre need not lie
        // where he can stand.
        me.WalkTo(me.World.Find(CarRoute.DoorVolume)!.Transform.Position with { Y = HouseLayout.Ground }, 0.4f);
        me.WaitUntil(() => me.Shown(CarRoute.InOutButton), 2f, "the car's door button");
        me.Press(CarRoute.InOutButton);
    }

    /// <summary>Presses a drive button once it shows: the drive before it has ended at a sensor.</summary>
    private static void Drive(TestPlayer me, string button)
    {
        // The wait covers the whole of the previous drive, up to 5 seconds. A drive that fails to
        // reach its sensor therefore shows up here, under the name of the next button.
        me.WaitUntil(() => me.Shown(button), 5f, button);
        me.Press(button);
    }
}

/*
 * Plays the real house through a TestPlayer to check the ladders, the hatch drop, the floor that
 * gives way, the reset after falling out of the world, the bats and the storey record. Each test
 * makes its own run on Practice, lets it settle for half a second and puts the baby to sleep,
 * mostly through Awake, so no state passes between tests. DropDownTheHatch and Climb move the
 * player and return once he stands still; the sewer ladder can only be climbed after the drop.
 * Test steps wait for a condition under a time limit, then assert on the player's scripts, the
 * screen and the day counter.
 */
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The ladders, the drop zones, the floor that gives way and the reset floor of the real house, by play.</summary>
public sealed class LaddersAndFallsTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Hands back the run beside the player because the tests also read the day counter and drive
    /// the clock through it.
    /// </summary>
    private static (HouseRun Run, TestPlayer Me) Awake()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        run.World.RunFor(0.5f);
        BabyAsleep(run.World);
        return (run, new TestPlayer(run.World));
    }

    /// <summary>Into the boiler room's hatch from its open west edge: a fall of about a third of a second.</summary>
    internal static void DropDownTheHatch(TestPlayer me)
    {
        // The push along +X must begin here, just west of the edge, or it would not carry him over
        // the opening.
        me.WalkTo(new Vector3(6.3f, -3f, -6.3f), within: 0.3f);
        me.Push(new Vector3(1f, 0f, 0f), 0.6f);
        // Both conditions are needed: he is grounded before he leaves the edge, and below -6 while
        // still in the air. Only together do they mean he has landed.
        me.WaitUntil(() => me.Feet.Y < -6f && me.Body.Required<FPSControllerNEW>().PlayerIsGrounded, 3f, "the landing in the sewer");
    }

    /// <summary>Walks to the ladder's foot, faces it and climbs until the climb lets him go.</summary>
    internal static void Climb(TestPlayer me, string ladder)
    {
        var climb = me.Body.Required<PlayerclimbLadder>();
        me.WalkTo($"{ladder}Foot", within: 0.4f);
        me.Face(ladder);
        // Waiting by name makes a ladder that is not noticed fail here, instead of later as a
        // climb that did not end.
        me.WaitUntil(() => me.Shown(Ladders.ClimbButton), 1f, $"the climb button at {ladder}");
        me.Press(Ladders.ClimbButton);
        // The press raises playerStartclimbing and the climb clears it when it lets go, so the
        // flag's return to false marks the end.
        me.WaitUntil(() => !climb.playerStartclimbing, 15f, $"the climb up {ladder} to end");
        // Gives him time to settle on the floor before a caller measures his feet.
        me.Wait(0.5f);
    }

    /// <summary>
    /// Pairs a ladder with the height of the floor at its top. A new ladder needs a row here, and
    /// its own way down if its foot cannot be walked to from the start.
    /// </summary>
    public static TheoryData<string, float> LadderTops => new() { { "GarageLadder", Garage.Roof }, { "SewerLadder", HouseLayout.Cellar } };

    [Theory]
    [MemberData(nameof(LadderTops))]
    public void Every_ladder_climbs_to_its_top_and_lets_him_off_on_the_floor_it_serves(string ladder, float top)
    {
        var (run, me) = Awake();
        var w = run.World;
        me.Trace = output.WriteLine;
        // The sewer ladder's foot lies below the hatch, so he has to fall in before he can walk to
        // it.
        if (ladder == "SewerLadder")
            DropDownTheHatch(me);

        Climb(me, ladder);

        var rung = w.Find(ladder)!.Transform;
        // The band is uneven, 5 cm below and 10 cm above: a top at 3 would accept feet from 2.95
        // to 3.1.
        Assert.InRange(me.Feet.Y, top - 0.05f, top + 0.1f);
        // off on the side the climber faced, clear of the ladder
        Assert.True(Vector3.Dot(me.Feet - rung.Position, rung.Forward) > 0.25f, $"off the top of {ladder}");
        var body = me.Body.Required<FPSControllerNEW>();
        // The climb switches the walking controller off, so it must be on again, and he must be
        // standing and not hanging at the edge.
        Assert.True(body.Enabled && body.PlayerIsGrounded);
        Assert.False(w.Named("ClimbSound").ActiveSelf);
        Assert.False(me.Shown(Ladders.ClimbButton));
        // and he walks on from there
        var before = me.Feet;
        me.Push(rung.Forward, 0.5f);
        // A body caught on the ladder or the floor's edge would fail to cover half a metre in this
        // half second.
        Assert.True(Vector3.Distance(before, me.Feet) > 0.5f);
    }

    [Fact]
    public void Looking_away_mid_climb_gives_control_back_and_he_drops_from_the_ladder()
    {
        var (run, me) = Awake();
        var w = run.World;
        var climb = me.Body.Required<PlayerclimbLadder>();
        var body = me.Body.Required<FPSControllerNEW>();
        me.WalkTo("GarageLadderFoot", within: 0.4f);
        me.Face("GarageLadder");
        me.WaitUntil(() => me.Shown(Ladders.ClimbButton), 1f, "the climb button");
        me.Press(Ladders.ClimbButton);
        // A metre of height makes the later check at ground level proof of a real drop.
        me.WaitUntil(() => me.Feet.Y > 1f, 3f, "a metre up the ladder");
        Assert.False(body.Enabled);
        Assert.True(w.Named("ClimbSound").ActiveSelf);

        var aside = w.CreateObject("Aside");
        // Four metres to the right at eye height turns the view by about 90 degrees, whichever way
        // the ladder stands.
        aside.Transform.Position = me.View.Position + me.View.Right * 4f;
        me.Face(aside);
        me.Step();

        Assert.False(climb.playerStartclimbing, "the press is forgotten");
        Assert.True(body.Enabled, "the body walks again");
        Assert.False(w.Named("ClimbSound").ActiveSelf);
        me.Wait(1f);
        Assert.InRange(me.Feet.Y, -0.05f, 0.1f);
        Assert.True(me.Shown(HouseHud.Joystick));
    }

    [Fact]
    public void A_capture_at_the_ladder_lets_go_of_it_once()
    {
        var (run, me) = Awake();
        var w = run.World;
        var climb = me.Body.Required<PlayerclimbLadder>();
        var body = me.Body.Required<FPSControllerNEW>();
        me.WalkTo("GarageLadderFoot", within: 0.4f);
        me.Face("GarageLadder");
        me.Press(Ladders.ClimbButton);
        me.WaitUntil(() => me.Feet.Y > 0.5f, 3f, "on the ladder");

        // what the capture manager writes when it takes him
        climb.playerGetCaught = true;
        me.Step();
        // The let-go raises reset as it hands the body back; together with the capture flag it
        // keeps the let-go from running again.
        Assert.True(body.Enabled && climb.reset);
        Assert.False(climb.playerclimbing || climb.seeLadder);
        var button = w.Named(Ladders.ClimbButton);
        Assert.False(button.ActiveSelf);
        // Shown by hand as a probe: a let-go that ran each frame would hide the button again
        // within the ten steps.
        button.SetActive(true);
        me.Step(10);
        Assert.True(button.ActiveSelf, "the let-go runs once; after it the flag only holds the climb still");

        // the end of day clears the flag for the morning
        var end = w.Find(ObjectNames.GameController)!.Required<endDay>();
        end.StartCoroutine(end.EndDay());
        // The flags are cleared by the end-of-day routine, so they are read only once enDayStart
        // has fallen.
        run.RunUntil(() => !end.enDayStart, 10f);
        Assert.False(climb.playerGetCaught || climb.reset || climb.playerclimbing);
    }

    [Fact]
    public void A_fall_down_the_hatch_arms_the_fall_timer_and_the_second_ends_the_day()
    {
        var (run, me) = Awake();
        var w = run.World;
        me.Trace = output.WriteLine;
        var body = me.Body.Required<FPSControllerNEW>();
        var her = w.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();

        DropDownTheHatch(me);

        Assert.True(body.fallTimerStarted, "the drop zone armed the timer");
        // Read after the landing, so it also shows that touching the ground keeps the count. A
        // second fall of about a third of a second brings the sum to roughly 0.67.
        Assert.InRange(body.timeInAir, 0.2f, 0.5f);
        Assert.False(her.playerGetCaught);
        Assert.Equal(1f, run.Day.daysCounter);

        // up the ladder and down the hole again: the count goes on, and this landing is the fall death
        Climb(me, "SewerLadder");
        me.WalkTo(new Vector3(6.3f, -3f, -6.3f), within: 0.3f);
        me.Push(new Vector3(1f, 0f, 0f), 0.25f);
        run.RunUntil(() => body.PlayerIsGrounded && me.Feet.Y < -6f, 3f);
        // One more step lets the scripts answer the landing before the screen is read.
        me.Step();
        Assert.False(me.Shown(HouseHud.Joystick), "a fall death takes control away");
        run.RunUntil(() => run.Day.daysCounter == 2f, 12f);
        // RunUntil returns quietly when its time is up, so the day has to be asserted afterwards.
        Assert.Equal(2f, run.Day.daysCounter);
    }

    [Fact]
    public void Falling_out_of_the_world_puts_him_back_in_the_hall_and_costs_no_day()
    {
        var (run, me) = Awake();
        var w = run.World;
        var body = me.Body.Required<FPSControllerNEW>();
        // somehow through the ground beyond the garden, with a drop zone's timer armed
        body.fallTimerStarted = true;
        me.Body.Transform.Position = new Vector3(30f, -3f, 20f);
        // He is put at -3 and falls from there, so feet above -1 can only mean he was brought
        // back.
        run.RunUntil(() => me.Feet.Y > -1f, 5f);
        me.Wait(2f);

        var back = w.Find(Ladders.PlayerResetPos)!.Transform.Position;
        // Compared without height, since the reset point need not lie on the floor; the height has
        // its own check next.
        Assert.True(Vector3.Distance(new Vector3(back.X, 0f, back.Z), new Vector3(me.Feet.X, 0f, me.Feet.Z)) < 0.1f);
        Assert.InRange(me.Feet.Y, -0.05f, 0.1f);
        Assert.False(body.fallTimerStarted);
        Assert.Equal(1f, run.Day.daysCounter);
        Assert.True(me.Shown(HouseHud.Joystick));
        Assert.Equal((6f, 5f, 6f), (body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
    }

    [Fact]
    public void The_channel_floor_under_the_trap_door_gives_way_once()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        var w = run.World;
        w.RunFor(0.5f);
        BabyAsleep(w);
        var me = new TestPlayer(w);
        var player = me.Body;
        var manager = player.Required<playerCaught>();
        var her = w.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var him = w.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();
        var floor = w.Find("FloorGivesWay")!;
        // Counts afresh at each call, so a second splash would show as 2.
        int Splashes() => run.Sounds.CountOf("plaskIhop");

        // he wades in from the walkway, where the trap door drops whoever stands on it
        var above = floor.Transform.Position + new Vector3(0f, 1f, 0f);
        player.Transform.Position = above;
        w.RunFor(0.5f);
        Assert.Equal(1, Splashes());
        Assert.True(manager.playerIsBiten, "he goes down as after a bite");
        // Both hunters are told of the bite, and both must be released again at the end.
        Assert.True(her.babyBitePlayer && him.babyBitePlayer);
        Assert.False(me.Shown(HouseHud.Joystick));

        // out of the volume and into it again while he is down: nothing more happens
        player.Transform.Position = above + new Vector3(0f, 0f, 3f);
        w.RunFor(0.3f);
        player.Transform.Position = above;
        w.RunFor(0.5f);
        Assert.Equal(1, Splashes());

        // With the waits before it this makes 8.6 seconds since he was put above the floor, by
        // which time he must be up.
        w.RunFor(7.3f);
        Assert.False(her.babyBitePlayer || him.babyBitePlayer || manager.BabyBitePlayer);
        Assert.False(floor.ActiveSelf);
        Assert.True(me.Shown(HouseHud.Joystick), "up again and walking");
        Assert.Equal(1f, run.Day.daysCounter);
    }

    [Fact]
    public void His_first_step_into_the_attic_sends_the_bats_out_once()
    {
        var (run, me) = Awake();
        var w = run.World;
        var bats = w.Named(CreaturesSmall.Bats);
        var volume = w.Find(Ladders.BatsVolume)!;
        Assert.False(bats.ActiveSelf);

        // up the attic stair, which the barred door keeps him from in the morning
        me.Body.Transform.Position = volume.Transform.Position;
        w.RunFor(0.2f);
        Assert.True(bats.ActiveSelf);
        // With the volume destroyed, a second visit has nothing left to trigger.
        Assert.True(volume.IsDestroyed, "the volume is gone: the bats come out once");
        w.RunFor(2.5f);
        Assert.False(bats.ActiveSelf);
    }

    [Fact]
    public void The_storey_record_follows_him_downstairs()
    {
        var (run, me) = Awake();
        var record = run.World.Find(ObjectNames.GameController)!.Required<checkMapFloor>();
        // He wakes upstairs, so the record has to start on floor 2 for the change below to mean
        // anything.
        Assert.True(record.playerFloor2 && !record.playerFloor1);
        me.WalkTo("HallSouth");
        Assert.True(record.playerFloor1 && !record.playerFloor2 && !record.playerFloor3);
    }

    /// <summary>The baby roams the house on every difficulty; these walks are about other things, so it sleeps.</summary>
    internal static void BabyAsleep(World w) => w.Objects.FindIncludingInactive(ObjectNames.PallidraBaby)?.SetActive(false);
}

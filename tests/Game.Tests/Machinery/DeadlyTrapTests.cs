/*
 * Puts the player, and once the old woman, at four fixed traps of the house and checks who is
 * taken, what is heard and when each trap is ready again. Stand moves the player directly where
 * the approach does not matter, while a TestPlayer walks, presses and uses items where it does. A
 * capture shows first as a forward speed of zero and then, if the test runs on, as a higher
 * daysCounter. The long timelines add up run by run, so changing one RunFor shifts the checks
 * after it.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The torture device, the electric floor, the trap door and the guillotine, in the real house.</summary>
public sealed class DeadlyTrapTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Takes the place for the feet and raises it to the pivot, with 0.05 to spare above the floor.
    /// This is a jump and not a walk, so the world has to run on before a trap can notice him.
    /// </summary>
    private static void Stand(GameObject player, Vector3 feet) =>
        player.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);

    /// <summary>
    /// Works in the device's own coordinates: x picks the left or right side, and 0.45 is the
    /// distance in front. The point follows the device if the house places or turns it differently.
    /// </summary>
    private static Vector3 DeviceFront(CaptureTests.Hunt h, float x) =>
        h.World.Find("TortyrTub")!.Transform.TransformPoint(new Vector3(x, 0f, 0.45f));

    private static int Markers(World world) =>
        world.Objects.All.Count(go => go.Name.StartsWith(ObjectNames.NoiseMarker, StringComparison.Ordinal));

    [Fact]
    public void OneClosingOfTheDeviceKnocksOutTheOldWomanAndTakesThePlayerToTheEndOfTheDay()
    {
        var h = new CaptureTests.Hunt().Quiet();
        // She goes to -0.3 and he to 0.3, one on either side of the middle, so a single closing
        // can reach both. Her agent is warped, since it is what steers her position.
        h.Her.agent.Warp(DeviceFront(h, -0.3f));
        Stand(h.Player, DeviceFront(h, 0.3f));
        h.World.RunFor(0.3f);
        // Standing in the device for 0.3 s does nothing by itself; the hit below therefore comes
        // from the closing.
        Assert.False(h.Her.hitByIronLady);

        // as a shot at the lever does it
        h.Controller.Required<tortyrtub>().shootSpak();
        h.World.RunFor(0.3f);
        Assert.True(h.Her.hitByIronLady);
        // One of the three signs is enough here, as the sequence that ends the day may already
        // have moved past the first.
        Assert.True(h.Manager.PlayerGetTortyr || h.End.enDayStart || h.Body.forwardSpeed == 0f);
        // Both hunters must carry both flags, although it was the device and neither of them that
        // took him.
        Assert.True(h.Her.playerGetCaught && h.Him.playerGetCaught && h.Her.monsterGetPlayer && h.Him.monsterGetPlayer);
        Assert.Equal(0f, h.Body.forwardSpeed);
        // a shot closes it without the lever's sound and places no noise
        Assert.Equal(0, h.Run.Sounds.CountOf("lever"));
        Assert.Equal(0, Markers(h.World));
        Assert.Equal(2, h.Run.Sounds.CountOf("ironLadyClose"));

        h.RunUntil(() => h.Day.daysCounter == 2f, 15f);
        Assert.Equal(2f, h.Day.daysCounter);
    }

    [Fact]
    public void TheSpikesAreLiveHalfASecondAndAPullWithinThreeSecondsSpearsNobody()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var tub = h.Controller.Required<tortyrtub>();
        // The spikes are inactive between closings, so the search has to include inactive objects.
        var spikes = h.World.Objects.FindIncludingInactive(Traps.SpikesH)!;
        tub.shootSpak();
        h.World.Step(1f / 60f);
        h.World.Step(1f / 60f);
        Assert.True(spikes.ActiveSelf);
        // The lever's collider goes off with the pull, which is what keeps the lever out of reach
        // until it is ready again.
        Assert.False(tub.tortyrSpakCollider.ActiveSelf);
        h.World.RunFor(0.5f);
        Assert.False(spikes.ActiveSelf);

        // in the device after the spikes went back; pulled again while the halves are still deaf
        Stand(h.Player, DeviceFront(h, 0.3f));
        // The second pull comes about 1.2 s after the first, well inside the three seconds in
        // which the halves take nobody.
        h.World.RunFor(0.7f);
        tub.shootSpak();
        h.World.RunFor(0.8f);
        Assert.False(h.Manager.PlayerGetTortyr);
        Assert.NotEqual(0f, h.Body.forwardSpeed);

        // three seconds after the last pull the lever and the halves are back
        h.World.RunFor(2.4f);
        // 0.8 s and 2.4 s make 3.2 s since the second pull.
        Assert.True(tub.tortyrSpakCollider.ActiveSelf);
        h.World.RunFor(0.5f);
        // He has not moved since the harmless pull, so being taken now proves he was within reach
        // then and was spared by the timing alone.
        tub.shootSpak();
        h.World.RunFor(0.3f);
        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.True(h.Her.playerGetCaught);
    }

    [Fact]
    public void TheTestPlayerPullsTheLeverWithTheUseButtonAndCannotPullItAgainForThreeSeconds()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var me = new TestPlayer(h.World) { Trace = output.WriteLine };
        Stand(h.Player, HousePlaces.Point("TortureRoom"));
        h.World.RunFor(0.3f);
        me.Use("TortyrSpak");
        h.World.RunFor(0.2f);
        var halves = h.World.Find("TortyrDoorH")!.Required<Animation>();
        Assert.True(halves.IsPlaying("HDclose"));
        Assert.Equal(1, h.Run.Sounds.CountOf("lever"));
        // He still faces the lever, so the missing button is due to the pull and not to where he
        // looks.
        Assert.False(me.Shown(HouseHud.UseButton));

        // With the 0.2 s above this is 3.2 s after the pull, just past the wait.
        h.World.RunFor(3f);
        Assert.True(me.Shown(HouseHud.UseButton));
        // it stood well clear: nobody taken
        Assert.NotEqual(0f, h.Body.forwardSpeed);
    }

    [Fact]
    public void TheElectricFloorTakesThePlayerOnEveryEntryCrouchingOrNot()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var me = new TestPlayer(h.World) { Trace = output.WriteLine };
        var plates = HousePlaces.Point("ElectricFloor");
        Stand(h.Player, plates + new Vector3(1.4f, 0f, 0f));
        h.World.RunFor(0.3f);
        // beside the plates nothing happens
        Assert.NotEqual(0f, h.Body.forwardSpeed);

        // crouched, onto the plates
        me.Press(ObjectNames.PlayerHukarSigButton);
        Assert.True(h.Player.Required<FPSControllerNEW>().playerCrouch);
        me.StepOnto(plates);
        Assert.Equal(0f, h.Body.forwardSpeed);
        // Being taken also ends the crouch, so that he does not begin the next day still bent
        // down.
        Assert.False(h.Player.Required<FPSControllerNEW>().playerCrouch);
        Assert.True(h.Her.playerGetCaught && h.Him.monsterGetPlayer);
        h.RunUntil(() => h.Day.daysCounter == 2f, 15f);
        Assert.Equal(2f, h.Day.daysCounter);

        // the next morning it takes him again
        h.NextMorning();
        h.Quiet();
        // This time he arrives upright, which covers the other half of the rule; the day must then
        // go from 2 to 3.
        Stand(h.Player, plates);
        h.World.RunFor(0.3f);
        Assert.Equal(0f, h.Body.forwardSpeed);
        h.RunUntil(() => h.Day.daysCounter == 3f, 15f);
        Assert.Equal(3f, h.Day.daysCounter);
    }

    [Fact]
    public void TheTrapDoorDropsThePlayerWhoStepsOnItIntoTheSewersWater()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var me = new TestPlayer(h.World) { Trace = output.WriteLine };
        var lid = h.World.Find("Fallucka")!.Required<Animation>();
        var trigger = h.World.Find(Traps.TrapDoorVolume)!.Required<FallluckaTrigger>();
        Stand(h.Player, HousePlaces.Point("TrapRoom"));
        h.World.RunFor(0.3f);

        me.StepOnto(HousePlaces.Point("TrapDoor"));
        // Either sign will do, as the moment he stops may fall before or after the flag is set or
        // the clip has ended.
        Assert.True(lid.IsPlaying("FalluckaNer") || trigger.falluckaInActive);
        h.World.RunFor(2f);
        // Feet below the water level mean he went through the opening; a hatch that only played
        // its clip would leave him on the cellar floor.
        Assert.True(me.Feet.Y < SewerTunnel.WaterLevel, $"fell through into the channel, feet at {me.Feet}");
        Assert.Equal(1, h.Run.Sounds.CountOf("falluckaOpen"));
    }

    [Fact]
    public void TheTrapDoorOpensAgainWhileSomeoneStaysOnItAndNeverOnceTheFuseIsFitted()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var lid = h.World.Find("Fallucka")!.Required<Animation>();
        var trigger = h.World.Find(Traps.TrapDoorVolume)!.Required<FallluckaTrigger>();
        // on the rim, over the edge of the volume, where the open hatch does not drop him
        Stand(h.Player, HousePlaces.Point("TrapDoor") + new Vector3(0.75f, 0f, 0f));
        // The hatch opens within these 0.3 s. A further 7.6 s make 7.9 s, still before the
        // closing, and 0.3 s more make 8.2 s, by when it has closed once and opened a second time.
        h.World.RunFor(0.3f);
        Assert.True(trigger.falluckaInActive);
        Assert.Equal(1, h.Run.Sounds.CountOf("falluckaOpen"));

        // closed 8 s after it opened, it opens again at once under the one still standing there
        h.World.RunFor(7.6f);
        Assert.Equal(1, h.Run.Sounds.CountOf("falluckaOpen"));
        h.World.RunFor(0.3f);
        Assert.Equal(1, h.Run.Sounds.CountOf("falluckaClose"));
        Assert.Equal(2, h.Run.Sounds.CountOf("falluckaOpen"));
        Assert.True(trigger.falluckaInActive);

        // the fuse is fitted: it shuts for the last time and never opens again
        trigger.falluckaDisarmed = true;
        // Twenty seconds are more than two openings of 8 s, so another one would show in the count
        // even if it came late.
        h.World.RunFor(20f);
        Assert.Equal(2, h.Run.Sounds.CountOf("falluckaOpen"));
        Assert.False(trigger.falluckaInActive);
        Assert.False(lid.IsPlaying("FalluckaNer"));
    }

    [Fact]
    public void TheTestPlayerFitsTheGlassFuseAndWalksOverTheTrapDoor()
    {
        // the third layout leaves the fuse on the store-room floor
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, 2), (SettingKeys.DiffData, Difficulty.Practice)));
        // The walk through the house is long, and a capture on the way would end it before the
        // fuse is fitted.
        run.SendHuntersAway();
        var me = new TestPlayer(run.World) { Trace = output.WriteLine };
        var trigger = run.World.Find(Traps.TrapDoorVolume)!.Required<FallluckaTrigger>();
        var trapDoor = HousePlaces.Point("TrapDoor");

        me.Take("GlassFuse");
        // the trap-door room is barred from the corridor: lift the bar, and the door opens as any other
        me.UseItemOn("LitenBom");
        me.WaitUntil(() => run.World.Find("DoorTrapRoom")?.Tag == Tags.InnerdoorClosed, 3f, "the bar to lift");
        me.Use("DoorTrapRoom");
        me.WaitUntil(() => run.World.Find("DoorTrapRoom")?.Tag == Tags.InnerdoorOpen, 3f, "the door to open");
        // Still zero before the fuse goes in, so the zero at the end covers the whole errand.
        Assert.Equal(0, run.Sounds.CountOf("falluckaOpen"));
        me.UseItemOn("GlassFuseHolder");
        me.WaitUntil(() => trigger.falluckaDisarmed, 2f, "the fuse to disarm the trap door");

        // From 1.3 before the hatch to 1.3 beyond it is a straight line over its middle, so he
        // cannot pass beside it.
        me.WalkTo(trapDoor + new Vector3(0f, 0f, -1.3f), within: 0.3f);
        me.StepOnto(trapDoor + new Vector3(0f, 0f, 1.3f));
        // The height shows that he did not fall, and the check on Z that he reached the far side
        // and was not stopped short.
        Assert.InRange(me.Feet.Y, HouseLayout.Cellar - 0.05f, HouseLayout.Cellar + 0.05f);
        Assert.True(me.Feet.Z > trapDoor.Z + 1f, $"crossed the trap door, feet at {me.Feet}");
        Assert.Equal(0, run.Sounds.CountOf("falluckaOpen"));
    }

    [Fact]
    public void TheGuillotineCutsTheMelonOnceShowsTheKeyAndCallsHerAtEveryFall()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var me = new TestPlayer(h.World) { Trace = output.WriteLine };
        var g = h.World.Find(Traps.Guillotine)!;
        var trigger = g.GetComponentInChildren<giljotinTrigger>()!;
        var lever = h.World.Find(Traps.GuillotineLever)!;
        // Local coordinates again: the treadle lies 0.7 before the frame, and he starts at 2,
        // clear of it.
        var treadle = g.Transform.TransformPoint(new Vector3(0f, 0f, -0.7f));
        Stand(h.Player, g.Transform.TransformPoint(new Vector3(0f, 0f, -2f)));
        h.World.RunFor(0.3f);
        Assert.Equal(giljotinTrigger.LeverTag, lever.Tag);

        me.StepOnto(treadle, within: 0.2f);
        // The lever losing its tag marks the moment of the fall, and the time is taken from there.
        h.RunUntil(() => lever.Tag == Tags.Untagged, 2f);
        var cutAt = h.World.Time.Time;
        Assert.False(trigger.melon.ActiveSelf);
        Assert.True(trigger.deladMelon.ActiveSelf && trigger.keyShow.ActiveSelf);
        Assert.False(trigger.meloninPlace);
        Assert.Equal(Tags.Untagged, lever.Tag);
        Assert.True(h.Her.hagvorHearObject);
        Assert.Equal(1, Markers(h.World));
        var cuts = h.Run.Sounds.CountOf("giljotinCut");
        Assert.True(cuts >= 1);

        // the lever is ready again 1.6 s of game time after the fall (the cut itself runs slowed down)
        h.RunUntil(() => lever.Tag == giljotinTrigger.LeverTag, 8f);
        // Measured on the game clock, which runs slow with the cut; the same wait is longer in
        // real time, hence the generous 8 s limit above.
        Assert.InRange(h.World.Time.Time - cutAt, 1.55f, 1.65f);
        h.World.RunFor(1.5f);
        h.Her.hagvorHearObject = false;
        // He steps back off the treadle and onto it again, so the second fall comes from a new
        // step. The flag was lowered just before, so that fall has to raise it anew.
        me.StepOnto(g.Transform.TransformPoint(new Vector3(0f, 0f, -1.5f)), within: 0.2f);
        me.StepOnto(treadle, within: 0.2f);
        h.World.RunFor(0.5f);
        Assert.True(h.Her.hagvorHearObject);
        Assert.True(h.World.Find(ObjectNames.NoiseMarker) != null);
        // The melon must not come back and the key must stay in view, since the second fall finds
        // nothing left to cut.
        Assert.False(trigger.melon.ActiveSelf);
        Assert.True(trigger.keyShow.ActiveSelf);
    }

    [Fact]
    public void TheBladesFallSlowsTheHouseForAMomentAndGivesTheTimeScaleBack()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var blade = h.World.Find(Traps.GuillotineBlade)!.Required<Animation>();
        // The clip is played directly with nobody on the treadle, so the slowing has to come with
        // the blade's own fall.
        blade.Play(GuillotineTreadle.DropClip);
        h.World.RunFor(0.4f);
        Assert.Equal(SlowMotion.Scale, h.World.Time.TimeScale);
        // 1.3 s of slowed game time is about 3.3 s of real time
        h.World.RunFor(3.5f);
        // The run above lasts 3.5 s of real time, just over the 3.3 s needed; a scale left low
        // would slow the rest of the game.
        Assert.Equal(1f, h.World.Time.TimeScale);
    }
}

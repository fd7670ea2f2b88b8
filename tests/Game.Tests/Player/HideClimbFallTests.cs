using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The test player in a house where the old woman hunts: hiding from her, climbing, falling.</summary>
public sealed class HideClimbFallTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static (HouseRun Run, TestPlayer Me, EnemyAIHagvor Her) HerAlone()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Normal), (SettingKeys.EnemyMode, EnemyMode.OnlyHagvor)));
        run.World.RunFor(0.5f);
        BabyAsleep(run.World);
        return (run, new TestPlayer(run.World), run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>());
    }

    /// <summary>A noise in the room, as a dropped thing makes one: she comes to it and searches round it.</summary>
    private static void NoiseAt(World w, EnemyAIHagvor her, Vector3 at)
    {
        var marker = w.CreateObject(ObjectNames.NoiseMarker);
        marker.Transform.Position = at;
        her.hagvorHearObject = true;
        her.startTimerSearch = false;
        her.HagvorSearching = false;
        her.resetSafeTimer = false;
        her.timerSearch = 0f;
    }

    [Fact]
    public void He_hides_under_the_bed_while_she_searches_the_room_then_climbs_to_the_garage_roof_and_falls_down_the_hatch()
    {
        var (run, me, her) = HerAlone();
        var w = run.World;
        me.Trace = output.WriteLine;

        // he woke beside his bed: under it, and a noise in the room brings her
        me.WaitUntil(() => me.Shown("BedButton1"), 1f, "the hide button");
        me.Press("BedButton1");
        NoiseAt(w, her, new Vector3(-4.6f, HouseLayout.Upper, 3.2f));
        var nearest = float.MaxValue;
        var sawHim = false;
        var bed = HousePlaces.Point("Bed1");
        for (var t = 0f; t < 25f; t += TestPlayer.Frame)
        {
            me.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(her.Transform.Position, bed));
            sawHim |= her.seePlayer || her.hagvorIsFollow || her.playerGetCaught;
        }
        Assert.True(nearest < 3.5f, $"she came to the bed (nearest {nearest:0.0} m)");
        Assert.False(sawHim, "she never saw him under it");
        Assert.True(her.hidingUnderBed1 && her.playerHidingUnderBed);
        Assert.Equal(1f, run.Day.daysCounter);
        me.Press("BedButton1");
        me.Step();

        // from here on he has the house to himself: she is put to rest as the night does. Her brain alone switched off
        // would leave her last walk going and her trap after the search still to come, and the night also takes up
        // a trap she laid already: either may lie where his way runs
        her.GameObject.SetActive(false);
        foreach (var trap in w.Objects.All.Where(go => go.Name == Traps.BearTrapName + ObjectNames.CloneSuffix).ToList())
            w.Destroy(trap);
        me.Step();
        LaddersAndFallsTests.Climb(me, "GarageLadder");
        Assert.InRange(me.Feet.Y, Garage.Roof - 0.05f, Garage.Roof + 0.1f);
        // and back down beside the ladder, a short drop the parapet leaves room for
        var ladder = w.Find("GarageLadder")!.Transform;
        me.Push(-ladder.Forward + ladder.Right * 0.5f, 1.2f);
        me.WaitUntil(() => me.Feet.Y < 0.2f && me.Body.Required<FPSControllerNEW>().PlayerIsGrounded, 3f, "the ground behind the garage");
        var body = me.Body.Required<FPSControllerNEW>();
        Assert.False(body.fallTimerStarted, "the drop from the garage roof is no drop zone");

        LaddersAndFallsTests.DropDownTheHatch(me);
        Assert.True(body.fallTimerStarted);
        Assert.InRange(body.timeInAir, 0.2f, 0.5f);
        Assert.True(me.Shown(HouseHud.Joystick), "he survives one fall");
        Assert.Equal(1f, run.Day.daysCounter);
    }

    [Fact]
    public void She_sees_him_slide_under_the_bed_pulls_him_out_and_the_day_ends_under_the_bed()
    {
        var (run, me, her) = HerAlone();
        var w = run.World;
        me.Trace = output.WriteLine;
        var him = w.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();
        var eyes = w.Named("BedView1").Required<bedEyes>();
        var holder = w.Named("UnderBed1");
        var button = w.Named("BedButton1").Required<bedButton>();

        // at the far side of his bed; a noise at the door brings her in, and he dives under as she sees him
        me.WalkTo(new Vector3(-6.3f, HouseLayout.Upper, 4f), within: 0.2f);
        me.Face("DoorBedroom");
        NoiseAt(w, her, new Vector3(-3f, HouseLayout.Upper, 2.6f));
        me.WaitUntil(() => her.hagvorIsFollow, 40f, "her to see him");
        me.Press("BedButton1");

        me.WaitUntil(() => her.hagvorLookUnderBed, 8f, "her to reach under the bed");
        Assert.True(her.playerGetCaught);
        Assert.True(eyes.lookAtHagvor);
        Assert.False(w.Named(ObjectNames.AllBedButtons).ActiveSelf);
        me.Wait(1.5f);
        var view = eyes.Transform;
        var toHer = Vector3.Normalize(her.Transform.Position - view.Position);
        Assert.True(Vector3.Dot(view.Forward, toHer) > 0.98f, "the view under the bed turns to her");
        Assert.False(w.Named(ObjectNames.BedCams[0]).Required<CameraFollowExample>().Enabled);

        run.RunUntil(() => run.Day.daysCounter == 2f, 10f);
        Assert.Equal(2f, run.Day.daysCounter);
        // the release: the view and the button let go of him, he is put in bed for the morning
        Assert.False(holder.ActiveSelf);
        Assert.False(button.PlayerHiding || button.GameObject.ActiveSelf);
        Assert.False(eyes.lookAtHagvor || eyes.lookAtBrumlek);
        Assert.True(w.Named(ObjectNames.BedCams[0]).Required<CameraFollowExample>().Enabled);
        Assert.False(her.playerHidingUnderBed || her.hidingUnderBed1 || him.playerHidingUnderBed || him.hidingUnderBed1);
        var player = w.Named(ObjectNames.Player);
        Assert.False(player.ActiveSelf);
        Assert.Equal(w.Find(ObjectNames.PlayerStartPos)!.Transform.Position, player.Transform.Position);

        // and he wakes on the second morning able to hide again
        run.RunUntil(() => player.ActiveSelf && me.Shown(HouseHud.Joystick), 25f);
        me.WaitUntil(() => me.Shown("BedButton1"), 1f, "the hide button beside his bed");
        Assert.NotEqual(ObjectNames.BedCams[0], Camera.Main(w)?.Name);
        // showing the way in again, not the way out it showed when she took him
        Assert.Equal(HidingPlaces.HideSprite, button.button.Sprite!.Name);
        me.Press("BedButton1");
        Assert.Equal(ObjectNames.BedCams[0], Camera.Main(w)?.Name);
    }

    /// <summary>The baby roams the house on every difficulty; these walks are about other things, so it sleeps.</summary>
    internal static void BabyAsleep(World w) => w.Objects.FindIncludingInactive(ObjectNames.PallidraBaby)?.SetActive(false);
}

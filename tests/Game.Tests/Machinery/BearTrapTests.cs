/*
 * Follows a bear trap from its landing to its removal, and what it does to the player and to her
 * on the way. Laid starts a quiet hunt, drops a trap from her template and lets it settle; a test
 * then springs it by the player's step, by a falling item or by raising beartrapShot. The outcome
 * is read from the trap's own flags, the body's three speeds, the recorded sounds and the noise
 * markers in the world. Most steps depend on elapsed time, so the lengths of the runs are chosen
 * to end just before or just after a limit.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The bear traps she lays, in the real house, laid from her own templates where a test puts them.</summary>
public sealed class BearTrapTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>The player's bedroom floor, clear of the furniture, between the player's morning place and the door.</summary>
    private static readonly Vector3 Floor = HousePlaces.Point("Bedroom");

    /// <summary>
    /// The trap starts 0.3 above the point and gets one second to fall, so a test receives it at
    /// rest with a second of its lifetime already used.
    /// </summary>
    private static (CaptureTests.Hunt Hunt, BearTrap Trap) Laid(Vector3 at, MemorySettingsStore? settings = null)
    {
        var h = new CaptureTests.Hunt(settings).Quiet();
        var go = h.World.Instantiate(h.Her.bearTrap, at + new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        h.World.RunFor(1f);
        return (h, go.Required<BearTrap>());
    }

    /// <summary>
    /// Counts by the start of the name, so a marker renamed with a suffix such as "Old" is counted
    /// as well as the current one.
    /// </summary>
    private static int Markers(World world) =>
        world.Objects.All.Count(go => go.Name.StartsWith(ObjectNames.NoiseMarker, StringComparison.Ordinal));

    [Fact]
    public void ALaidTrapFallsOntoTheFloorSoundsAndLastsTwoMinutes()
    {
        var (h, trap) = Laid(Floor);
        Assert.InRange(trap.Transform.Position.Y, Floor.Y - 0.02f, Floor.Y + 0.05f);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapOnFloor"));
        Assert.Equal(Traps.BearTrapTag, trap.GameObject.Tag);

        // With the second spent in Laid this makes 119 s, just short of two minutes; the next 1.5
        // s bring it to 120.5 s.
        h.World.RunFor(118f);
        Assert.False(trap.IsDestroyed);
        h.World.RunFor(1.5f);
        Assert.True(trap.IsDestroyed);
    }

    [Fact]
    public void TheTestPlayerStepsIntoATrapIsHeldAndFreesHimselfByHoldingTheButton()
    {
        var (h, trap) = Laid(Floor);
        var me = new TestPlayer(h.World) { Trace = output.WriteLine };
        var trapAt = trap.Transform.Position;
        // He starts 1.5 away, clear of the trap, so that the catch comes from his own step and not
        // from where he was put.
        me.WalkTo(trapAt + new Vector3(0f, 0f, -1.5f), within: 0.3f);
        // she is out searching when he steps in: the catch calls her off the search
        (h.Her.startTimerSearch, h.Her.HagvorSearching, h.Her.timerSearch) = (true, true, 5f);

        var stopped = me.StepOnto(trapAt);
        Assert.True((stopped - trapAt).Length() > 0.2f, "held at the trap's edge, short of its middle");
        Assert.True(trap.playerStuck && trap.beartrapOn);
        Assert.Equal(Tags.BearTrapActivated, trap.GameObject.Tag);
        Assert.True(h.Controller.Required<playerInBeartrap>().playerIsStuck);
        Assert.Equal((0f, 0f, 0f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.False(me.Shown(HouseHud.Joystick));
        Assert.True(h.Her.hagvorHearObject);
        Assert.Equal(1, Markers(h.World));
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));
        Assert.Equal((false, false), (h.Her.startTimerSearch, h.Her.HagvorSearching));
        // The timer was set to 5 above, so a value below 0.5 shows it was put back and not merely
        // stopped.
        Assert.InRange(h.Her.timerSearch, 0f, 0.5f);
        Assert.False(trap.footstepScriptHolder.Required<AudioSource>().IsPlaying, "his footsteps stop as he is caught");
        Assert.True(trap.Required<Rigidbody>().IsKinematic, "a shut trap no longer falls");

        // the free button shows only while he looks at the trap
        Assert.False(me.Shown(Traps.FreeButton));
        me.Face(trap.GameObject);
        me.Step(2);
        Assert.True(me.Shown(Traps.FreeButton));

        // a second's hold fills half the bar; let go, it drains again
        var bar = h.World.Find(Traps.FreeBar)!.Required<Image>();
        // About half the bar in one second means a full bar takes about two, which is why the hold
        // that frees him further down lasts 2.1 s.
        me.Hold(Traps.FreeButton, 1f);
        Assert.InRange(bar.FillAmount, 0.4f, 0.55f);
        me.Wait(1f);
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(trap.IsDestroyed);

        // The bar has drained to zero, so this hold has to fill it from the start; the first hold
        // counts for nothing.
        me.Hold(Traps.FreeButton, 2.1f);
        me.Step();
        Assert.True(trap.IsDestroyed);
        Assert.False(h.Controller.Required<playerInBeartrap>().playerIsStuck);
        // The catch set these three speeds to zero. Freeing him has to give back the walking
        // values, or he would be loose but unable to move.
        Assert.Equal((6f, 5f, 6f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.False(me.Shown(Traps.FreeButton));
        Assert.Equal(1, h.Run.Sounds.CountOf("removeBeartrap"));

        // and walks on
        var from = me.Feet;
        me.WalkTo(Floor + new Vector3(-1f, 0f, -1.2f), within: 0.4f);
        Assert.True((me.Feet - from).Length() > 0.5f);
    }

    [Fact]
    public void AHeldTrapNeverRunsOutAndTheDayEndRemovesIt()
    {
        var (h, trap) = Laid(Floor);
        // He is set down directly, 0.3 from the middle, with his pivot raised so that his feet are
        // just above the floor.
        h.Player.Transform.Position = trap.Transform.Position + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0.3f);
        h.World.RunFor(0.5f);
        Assert.True(trap.playerStuck);

        // An open trap would be gone after 120 s, so 130 s shows that the hold suspends that
        // limit.
        h.World.RunFor(130f);
        Assert.False(trap.IsDestroyed);
        // a shot at a trap that holds him does nothing to it
        trap.beartrapShot = true;
        // A shot trap goes after 10 s. Still finding it after 15 s, with a single snap heard,
        // shows that the shot was ignored.
        h.World.RunFor(15f);
        Assert.False(trap.IsDestroyed);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));

        // Raising the flag by hand brings on the end of the day without a chase. The hold must end
        // along with the trap, or he would wake up still stuck.
        h.Manager.hagvorTakePlayer = true;
        h.NextMorning();
        Assert.True(trap.IsDestroyed);
        Assert.False(h.Controller.Required<playerInBeartrap>().playerIsStuck);
    }

    /// <summary>Something tagged as an item falls into the trap from a little above it.</summary>
    private static void Fall(World world, BearTrap trap, string tag)
    {
        // The collider and the rigid body make this a physical fall, so the trap reacts some
        // frames later; callers must run the world on before they look at it.
        var item = world.CreateObject(tag);
        item.Tag = tag;
        item.Transform.Position = trap.Transform.Position + new Vector3(0f, 0.6f, 0f);
        item.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.3f);
        item.AddComponent<Rigidbody>();
    }

    public static TheoryData<string, float> Springs() => new()
    {
        // what springs it, and how long it stays afterwards
        { "crowbar", 20f },
        { "wrench", 20f },
        { "vas", 20f },
        { "securitykey", 20f },
        { "shot", 10f },
    };

    [Theory]
    [MemberData(nameof(Springs))]
    public void AnItemOrAShotSpringsItOnceAndCallsHerToIt(string what, float lasts)
    {
        var (h, trap) = Laid(Floor);
        // Called twice on the same trap, so that the second call can show that a sprung trap no
        // longer reacts.
        void Spring()
        {
            if (what == "shot")
                trap.beartrapShot = true;
            else
                Fall(h.World, trap, what);
        }

        Spring();
        h.World.RunFor(1f);
        Assert.True(trap.beartrapOn);
        Assert.False(trap.playerStuck);
        Assert.True(h.Her.hagvorHearObject);
        Assert.Equal(1, Markers(h.World));
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));
        // its clip "Beartrap" stood the jaws up
        Assert.NotNull(trap.GetComponent<FiveDays.Engine.Animation.Animation>()!["Beartrap"]);
        Assert.InRange(trap.Transform.Find("JawA")!.LocalEulerAngles.X, 80f, 95f);

        // a second fall into the sprung trap changes nothing: no new sound, no new marker, no new time
        h.Her.hagvorHearObject = false;
        // The flag is lowered first so that a second alert would be visible. For an item that
        // lasts 20 s the second spring comes at 1 + 17 = 18 s, the trap still stands at 19 s and
        // is gone at 20.5 s. Had the second fall restarted the time, it would stay until about 38
        // s.
        h.World.RunFor(lasts - 3f);
        Spring();
        h.World.RunFor(1f);
        Assert.False(h.Her.hagvorHearObject);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));
        Assert.False(trap.IsDestroyed);
        h.World.RunFor(1.5f);
        Assert.True(trap.IsDestroyed);
    }

    [Fact]
    public void AnItemOffItsListFallsIntoTheTrapAndLeavesItOpen()
    {
        var (h, trap) = Laid(Floor);
        foreach (var tag in new[] { "meat", "ducttape", "handgranat" })
            Fall(h.World, trap, tag);
        // One second is the same time in which a listed item springs the trap in the test above,
        // so an open trap here means the tags were refused.
        h.World.RunFor(1f);
        Assert.False(trap.beartrapOn);
        Assert.False(h.Her.hagvorHearObject);
        Assert.Equal(0, h.Run.Sounds.CountOf("beartrapSnap"));
    }

    [Fact]
    public void ATrapAnItemSprangHoldsNobodyWhoStepsIntoItAfterwards()
    {
        var (h, trap) = Laid(Floor);
        Fall(h.World, trap, "crowbar");
        h.World.RunFor(1f);
        Assert.True(trap.beartrapOn);

        // Only a second or so has passed of the 20 s a trap sprung by an item remains, so he
        // really does step into a shut trap and not onto bare floor.
        h.Player.Transform.Position = trap.Transform.Position + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0.3f);
        h.World.RunFor(0.5f);
        Assert.False(trap.playerStuck);
        Assert.False(h.Controller.Required<playerInBeartrap>().playerIsStuck);
        Assert.Equal(6f, h.Body.forwardSpeed);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));
    }

    [Theory]
    // where a laid trap comes down, and whether it thuds there: the boards of the house, the balcony and the porches,
    // not the grass
    [InlineData("Balcony", 1)]
    [InlineData("BackPorch", 1)]
    [InlineData("FrontYard", 0)]
    public void ALaidTrapThudsAsItLandsOnTheBalconyOrAPorchButNotOnTheGrass(string place, int thuds)
    {
        var (h, trap) = Laid(HousePlaces.Point(place));
        // The height is checked first because a trap that had not landed would also give zero
        // thuds.
        Assert.InRange(trap.Transform.Position.Y, HousePlaces.Point(place).Y - 0.05f, HousePlaces.Point(place).Y + 0.1f);
        Assert.Equal(thuds, h.Run.Sounds.CountOf("beartrapOnFloor"));
        Assert.False(trap.beartrapOn);
    }

    [Fact]
    public void ACrouchedPlayerCaughtBesideHisBedIsStoodUpAndCanNeitherCrouchNorHide()
    {
        // beside the foot of his bed, where its hide button shows
        var (h, trap) = Laid(HousePlaces.Point("Bed1Out") + new Vector3(0.6f, 0f, 0.35f));
        var me = new TestPlayer(h.World) { Trace = output.WriteLine };
        var body = h.Player.Required<CharacterController>();
        // Taken before he crouches, as the measure for both the lowered and the restored eye
        // height.
        var standingEyes = me.View.Position.Y - me.Feet.Y;
        Assert.True(me.Shown("BedButton1"));
        me.Press(ObjectNames.PlayerHukarSigButton);
        me.Step(5);
        Assert.True(me.View.Position.Y - me.Feet.Y < standingEyes - 0.3f, "he crouches");

        me.StepOnto(trap.Transform.Position);
        Assert.True(trap.playerStuck);
        Assert.Equal(2.4f, body.Height);
        // The catch hides the crouch button, so it has to be looked up among the inactive objects
        // too. Its flag must be lowered as well, or the button would disagree with the body
        // standing at full height.
        Assert.False(h.World.Objects.FindIncludingInactive(ObjectNames.PlayerHukarSigButton)!.Required<playerCrawl>().PlayerHukarSig);
        // A few frames for the view to rise before the eyes are compared with the standing height.
        me.Step(5);
        Assert.InRange(me.View.Position.Y - me.Feet.Y, standingEyes - 0.05f, standingEyes + 0.05f);
        Assert.False(me.Shown(ObjectNames.PlayerHukarSigButton));
        Assert.False(me.Shown("BedButton1"));
        Assert.True(h.Player.Transform.Position.Z > HousePlaces.Point("Bed1Out").Z - 0.1f, "held where he stepped in, beside the bed");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAlertReplacesTheStandingMarkerAndNeverLosesTheNoise(bool onlyAnOldOne)
    {
        var (h, trap) = Laid(Floor);
        // Placed 3 units from the trap, so the position alone tells this marker from the one the
        // trap makes.
        var earlier = h.World.Instantiate(NoiseMarkers.HagvorMarker(), Floor + new Vector3(3f, 0f, 0f), Quaternion.Identity);
        if (onlyAnOldOne)
            earlier.Name = ObjectNames.NoiseMarker + "Old";
        trap.beartrapShot = true;
        // The shot is given two frames to turn into a marker; after that the world must hold one
        // under the exact name, even while the earlier one is still waiting to go.
        h.World.Step(1f / 60f);
        h.World.Step(1f / 60f);

        var current = h.World.Find(ObjectNames.NoiseMarker)!;
        Assert.NotNull(current);
        Assert.NotSame(earlier, current);
        Assert.True((current.Transform.Position - trap.Transform.Position).Length() < 0.01f);
        // the earlier marker is gone half a second later at most; nothing named old is left behind
        h.World.RunFor(0.6f);
        Assert.True(earlier.IsDestroyed);
        Assert.Null(h.World.Find(ObjectNames.NoiseMarker + "Old"));
        // The count goes by prefix, so it would also catch a leftover under the old name that the
        // exact search misses.
        Assert.Equal(1, Markers(h.World));
    }

    [Fact]
    public void FromAHidingHoleTheTrapSnapsAndSoundsOnceHoldsNobodyAndGoesTenSecondsLater()
    {
        var (h, trap) = Laid(Floor);
        // Set by hand before he is moved, because the trap must find him marked as in the hole at
        // the moment he enters it.
        h.Her.playerInHole = true;
        h.Player.Transform.Position = trap.Transform.Position + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0.3f);
        h.World.RunFor(0.5f);

        Assert.True(trap.beartrapOn);
        Assert.False(trap.playerStuck);
        Assert.NotEqual(0f, h.Body.forwardSpeed);
        Assert.True(h.Her.hagvorHearObject);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));
        Assert.Equal(1, Markers(h.World));
        // Counted from when he was set down this is 9.8 s, and the next half second makes 10.3 s,
        // so the trap goes after ten seconds, as a shot one does.
        h.World.RunFor(9.3f);
        Assert.False(trap.IsDestroyed);
        h.World.RunFor(0.5f);
        Assert.True(trap.IsDestroyed);
    }

    [Fact]
    public void TheNightmareTrapBreathesUntilItSnaps()
    {
        // Laid uses the ordinary template, so this test builds its own hunt, with the nightmare
        // setting on, and lays the other trap itself.
        var h = new CaptureTests.Hunt(HouseRun.With((SettingKeys.NightMareOnOff, 1))).Quiet();
        var go = h.World.Instantiate(h.Her.bearTrapNightmare, Floor + new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        var clips = go.Required<FiveDays.Engine.Animation.Animation>();
        // The looks at 1.9 s and 2.1 s enclose the start of the clip, about two seconds after the
        // trap is laid.
        h.World.RunFor(1.9f);
        Assert.False(clips.IsPlaying("BeartrapLive"));
        h.World.RunFor(0.2f);
        Assert.True(clips.IsPlaying("BeartrapLive"));
        go.Required<BearTrap>().beartrapShot = true;
        h.World.RunFor(0.1f);
        Assert.False(clips.IsPlaying("BeartrapLive"));
    }
}

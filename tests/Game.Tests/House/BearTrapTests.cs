/*
 * Lays a bear trap in the real house and checks what springs it, whom it holds, how it alerts her
 * and when it disappears. Laid does the shared setup: it starts a hunt, drops a trap from her
 * template and lets it settle, so a trap is already a second old when a test gets it. Some tests
 * walk a TestPlayer through it, others move the player or set a flag directly. Timed checks come
 * in pairs, one just before the limit and one just after, so added waiting shifts what they prove.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.House;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.House;

/// <summary>The bear traps she lays, in the real house, laid from her own templates where a test puts them.</summary>
public sealed class BearTrapTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>The player's bedroom floor, clear of the furniture, between the player's morning place and the door.</summary>
    private static readonly Vector3 Floor = HousePlaces.Point("Bedroom");

    private static (CaptureTests.Hunt Hunt, BearTrap Trap) Laid(Vector3 at, MemorySettingsStore settings = null)
    {
        var h = new CaptureTests.Hunt(settings).Quiet();
        // Starts 0.3 above the given point so that it has to fall; the second that follows lets it
        // land and make its sound.
        var go = h.World.Instantiate(h.Her.bearTrap, at + new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        h.World.RunFor(1f);
        return (h, go.GetComponent<BearTrap>());
    }

    /// <summary>
    /// Matches by prefix, so a marker renamed with an ending such as "Old" still counts. A count of
    /// 1 therefore also proves that no replaced marker is left.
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

        // With the second spent in Laid the trap is now 119 seconds old; the next 1.5 seconds take
        // it to 120.5, past its two minutes.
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
        // Stops 1.5 short of the trap first, so that the step onto it is a real walk into its
        // edge.
        me.WalkTo(trapAt + new Vector3(0f, 0f, -1.5f), within: 0.3f);

        var stopped = me.StepOnto(trapAt);
        Assert.True((stopped - trapAt).Length() > 0.2f, "held at the trap's edge, short of its middle");
        Assert.True(trap.playerStuck && trap.beartrapOn);
        Assert.Equal(Tags.BearTrapActivated, trap.GameObject.Tag);
        Assert.True(h.Controller.GetComponent<playerInBeartrap>().playerIsStuck);
        // He is held by having his three walking speeds set to zero. They must come back as 6, 5
        // and 6 once he is free, or he would stay slow or stuck after the trap is gone.
        Assert.Equal((0f, 0f, 0f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.False(me.Shown(HouseHud.Joystick));
        Assert.True(h.Her.hagvorHearObject);
        Assert.Equal(1, Markers(h.World));
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));

        // the free button shows only while he looks at the trap
        Assert.False(me.Shown(Traps.FreeButton));
        me.Face(trap.GameObject);
        me.Step(2);
        Assert.True(me.Shown(Traps.FreeButton));

        // a second's hold fills half the bar; let go, it drains again
        var bar = h.World.Find(Traps.FreeBar).GetComponent<Image>();
        me.Hold(Traps.FreeButton, 1f);
        Assert.InRange(bar.FillAmount, 0.4f, 0.55f);
        me.Wait(1f);
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(trap.IsDestroyed);

        // The bar has drained to 0, so the earlier second counts for nothing and a full two
        // seconds are needed; 2.1 leaves a small margin.
        me.Hold(Traps.FreeButton, 2.1f);
        me.Step();
        Assert.True(trap.IsDestroyed);
        Assert.False(h.Controller.GetComponent<playerInBeartrap>().playerIsStuck);
        Assert.Equal((6f, 5f, 6f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.False(me.Shown(Traps.FreeButton));
        Assert.Equal(1, h.Run.Sounds.CountOf("removeBeartrap"));

        // and walks on
        var from = me.Feet;
        // The restored speeds alone would not prove that he can move, so he has to cover some
        // ground as well.
        me.WalkTo(Floor + new Vector3(-1f, 0f, -1.2f), within: 0.4f);
        Assert.True((me.Feet - from).Length() > 0.5f);
    }

    [Fact]
    public void AHeldTrapNeverRunsOutAndTheDayEndRemovesIt()
    {
        var (h, trap) = Laid(Floor);
        // Puts him on the trap without walking. The position is that of his pivot, not his feet,
        // hence the added height; the extra 0.05 keeps him just clear of the floor.
        h.Player.Transform.Position = trap.Transform.Position + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0.3f);
        h.World.RunFor(0.5f);
        Assert.True(trap.playerStuck);

        // Longer than the two minutes an untouched trap lasts, so being held must have stopped
        // that clock.
        h.World.RunFor(130f);
        Assert.False(trap.IsDestroyed);
        // a shot at a trap that holds him does nothing to it
        trap.beartrapShot = true;
        h.World.RunFor(15f);
        Assert.False(trap.IsDestroyed);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));

        // She takes him first, then the next morning is run; both the trap and his stuck state
        // have to be gone, or he would begin the day unable to walk.
        h.Manager.hagvorTakePlayer = true;
        h.NextMorning();
        Assert.True(trap.IsDestroyed);
        Assert.False(h.Controller.GetComponent<playerInBeartrap>().playerIsStuck);
    }

    public static TheoryData<string, float> Springs() => new()
    {
        // what springs it, and how long it stays afterwards
        { "crowbar", BearTrap.ItemSeconds },
        { "wrench", BearTrap.ItemSeconds },
        { "shot", BearTrap.ShotSeconds },
    };

    [Theory]
    [MemberData(nameof(Springs))]
    public void AnItemOrAShotSpringsItOnceAndCallsHerToIt(string what, float lasts)
    {
        var (h, trap) = Laid(Floor);
        // A shot is just a flag on the trap, while an item is a real body dropped from 0.6 above
        // it. The item's tag is set to the same word as its name, and the collider and rigidbody
        // let it fall onto the trap.
        void Spring()
        {
            if (what == "shot")
            {
                trap.beartrapShot = true;
                return;
            }
            var item = h.World.CreateObject(what);
            item.Tag = what;
            item.Transform.Position = trap.Transform.Position + new Vector3(0f, 0.6f, 0f);
            item.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.3f);
            item.AddComponent<Rigidbody>();
        }

        Spring();
        h.World.RunFor(1f);
        Assert.True(trap.beartrapOn);
        Assert.False(trap.playerStuck);
        Assert.True(h.Her.hagvorHearObject);
        Assert.Equal(1, Markers(h.World));
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));

        // a second fall into the sprung trap changes nothing: no new sound, no new marker, no new time
        h.Her.hagvorHearObject = false;
        // Counted from the first spring, the second comes at lasts - 2 and the check after it at
        // lasts - 1, with the trap still there. The final 1.5 seconds reach lasts + 0.5. Had the
        // second spring restarted the time, the trap would still be standing then.
        h.World.RunFor(lasts - 3f);
        Spring();
        h.World.RunFor(1f);
        Assert.False(h.Her.hagvorHearObject);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));
        Assert.False(trap.IsDestroyed);
        h.World.RunFor(1.5f);
        Assert.True(trap.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAlertReplacesTheStandingMarkerAndNeverLosesTheNoise(bool onlyAnOldOne)
    {
        var (h, trap) = Laid(Floor);
        var earlier = h.World.Instantiate(NoiseMarkers.HagvorMarker(), Floor + new Vector3(3f, 0f, 0f), Quaternion.Identity);
        // Covers the case where no marker bears the plain name and just one with the "Old" ending
        // stands; the new marker must appear all the same.
        if (onlyAnOldOne)
            earlier.Name = ObjectNames.NoiseMarker + "Old";
        trap.beartrapShot = true;
        // Two single frames, well short of the half second the old marker may linger, so the new
        // one is checked while the old may still exist.
        h.World.Step(1f / 60f);
        h.World.Step(1f / 60f);

        var current = h.World.Find(ObjectNames.NoiseMarker);
        Assert.NotNull(current);
        Assert.NotSame(earlier, current);
        Assert.True((current.Transform.Position - trap.Transform.Position).Length() < 0.01f);
        // the earlier marker is gone half a second later at most; nothing named old is left behind
        h.World.RunFor(0.6f);
        Assert.True(earlier.IsDestroyed);
        Assert.Null(h.World.Find(ObjectNames.NoiseMarker + "Old"));
        Assert.Equal(1, Markers(h.World));
    }

    [Fact]
    public void FromAHidingHoleTheTrapSnapsAndSoundsOnceHoldsNobodyAndGoesTenSecondsLater()
    {
        var (h, trap) = Laid(Floor);
        h.Her.playerInHole = true;
        // The same placement as in the held test, so the hiding flag set above is what makes the
        // difference.
        h.Player.Transform.Position = trap.Transform.Position + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0.3f);
        h.World.RunFor(0.5f);

        Assert.True(trap.beartrapOn);
        Assert.False(trap.playerStuck);
        Assert.NotEqual(0f, h.Body.forwardSpeed);
        Assert.True(h.Her.hagvorHearObject);
        Assert.Equal(1, h.Run.Sounds.CountOf("beartrapSnap"));
        Assert.Equal(1, Markers(h.World));
        // Together with the half second above this makes 9.8 seconds since he was put there, and
        // the next half second makes 10.3, on either side of the ten seconds.
        h.World.RunFor(9.3f);
        Assert.False(trap.IsDestroyed);
        h.World.RunFor(0.5f);
        Assert.True(trap.IsDestroyed);
    }

    [Fact]
    public void TheNightmareTrapBreathesUntilItSnaps()
    {
        var h = new CaptureTests.Hunt(HouseRun.With((SettingKeys.NightMareOnOff, 1))).Quiet();
        var go = h.World.Instantiate(h.Her.bearTrapNightmare, Floor + new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        var clips = go.GetComponent<FiveDays.Engine.Animation.Animation>();
        // The breathing clip starts two seconds after the trap is laid: not yet at 1.9, playing at
        // 2.1.
        h.World.RunFor(1.9f);
        Assert.False(clips.IsPlaying(organicBeartrap.LiveClip));
        h.World.RunFor(0.2f);
        Assert.True(clips.IsPlaying(organicBeartrap.LiveClip));
        go.GetComponent<BearTrap>().beartrapShot = true;
        h.World.RunFor(0.1f);
        Assert.False(clips.IsPlaying(organicBeartrap.LiveClip));
    }
}

/*
 * Checks the side effects of a capture: how often its stings sound, how the view and the death
 * clip behave, and which capture wins when two flags are up. The tests build a CaptureTests.Hunt,
 * hold both old people still with Quiet, raise flags on playerCaught and run the world for
 * simulated seconds. The capture sequences play inside those frames, and the outcome is read from
 * sound counts, the end-of-day flag and the player's components.
 */
using FiveDays.Engine.Animation;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The rules of the capture sequences that decide what the player hears and sees, and which capture wins.</summary>
public class CaptureRuleTests
{
    private const string Sting = "caughtSting";
    private const string NightmareSting = "caughtNightmare";

    /// <summary>
    /// Quiet switches both brains off, so no real catcher can add a capture or a sting to the ones
    /// the test counts.
    /// </summary>
    private static CaptureTests.Hunt Hunt(bool nightmare = false) =>
        new CaptureTests.Hunt(HouseRun.With((SettingKeys.NightMareOnOff, nightmare ? 1 : 0))).Quiet();

    /// <summary>
    /// The flag is found by name so that theory rows can carry it as a string. GetField sees public
    /// fields here, so a name that is not one fails with a null reference.
    /// </summary>
    private static void Take(playerCaught manager, string flag) => typeof(playerCaught).GetField(flag)!.SetValue(manager, true);

    [Theory]
    // take flag, nightmare mode: how often the capture sting and the nightmare sting sound
    [InlineData(nameof(playerCaught.hagvorTakePlayer), false, 1, 0)]
    [InlineData(nameof(playerCaught.hagvorTakePlayer), true, 1, 1)]
    [InlineData(nameof(playerCaught.brumlekTakePlayer), false, 0, 0)]
    [InlineData(nameof(playerCaught.brumlekTakePlayer), true, 1, 1)]
    [InlineData(nameof(playerCaught.monsterTakePlayer), true, 0, 0)]
    [InlineData(nameof(playerCaught.explodingPlayer), true, 0, 0)]
    [InlineData(nameof(playerCaught.PlayerGetsElectric), true, 0, 0)]
    public void EachCaptureSoundsItsStingOnceOrNotAtAll(string flag, bool nightmare, int stings, int nightmareStings)
    {
        var h = Hunt(nightmare);
        Take(h.Manager, flag);
        // the old people's take flags start a new copy of their sequence every frame until one ends
        h.RunUntil(() => h.End.enDayStart, 6f);
        // Half a second past the end of the day, so a sting that came late or twice is still
        // counted.
        h.World.RunFor(0.5f);
        Assert.Equal(stings, h.Run.Sounds.CountOf(Sting));
        Assert.Equal(nightmareStings, h.Run.Sounds.CountOf(NightmareSting));
    }

    [Fact]
    public void TheStingSoundsOncePerDayAndAgainTheNextDay()
    {
        var h = Hunt();
        h.Manager.hagvorTakePlayer = true;
        h.World.RunFor(0.1f);
        // a second catcher in the same day adds nothing
        h.Manager.brumlekTakePlayer = true;
        h.World.RunFor(1f);
        Assert.Equal(1, h.Run.Sounds.CountOf(Sting));
        Assert.True(h.Manager.soundPlaying);

        // The sound flag stays up for the rest of the day and holds back a second sting; the
        // morning must clear it.
        h.NextMorning();
        Assert.False(h.Manager.soundPlaying);
        // NextMorning returns once her brain is on again, so both must be quieted anew or she
        // could catch him herself.
        h.Quiet();
        h.Manager.hagvorTakePlayer = true;
        h.World.RunFor(0.5f);
        Assert.Equal(2, h.Run.Sounds.CountOf(Sting));
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 1.0f)]
    public void WhenSheAsksForItHerCaptureWidensTheViewAndPlaysTheDeathClipBeforeTheDayEnds(bool lastTime, float seconds)
    {
        var h = Hunt();
        h.Her.playerCaughtLastTime = lastTime;
        var clips = h.Manager.MainCam.GetComponent<Animation>()!;
        h.Manager.hagvorTakePlayer = true;
        // One frame is added to the reported time. With lastTime set, anything from 0.95 to 1.05
        // seconds passes.
        var took = h.RunUntil(() => h.End.enDayStart, 3f) + 1f / 60f;
        Assert.InRange(took, seconds - 0.05f, seconds + 0.05f);
        Assert.Equal(lastTime, clips.IsPlaying("PlayerDie"));
        if (lastTime)
            Assert.Equal(60f, h.View.FieldOfView);
    }

    [Theory]
    [InlineData(nameof(playerCaught.hagvorTakePlayer))]
    [InlineData(nameof(playerCaught.spiderBitePlayer))]
    public void ABlastDoesNotTakeThePlayerWhileSheHasHimOrAfterTheBigSpidersBite(string blocker)
    {
        var h = Hunt();
        Take(h.Manager, blocker);
        h.Manager.explodingPlayer = true;
        // Unblocked, a blast ends the day after about 0.2 seconds, so 1.5 seconds would show one
        // that ran.
        h.World.RunFor(1.5f);
        // the blast's own capture would hold both old people and drop the boat's and helicopter's buttons
        Assert.False(h.Him.playerGetCaught, "the blast's capture did not run");
        Assert.False(h.Her.dontHitPlayer);
        if (blocker == nameof(playerCaught.hagvorTakePlayer))
            Assert.False(h.Manager.explodingPlayer, "her capture drops the blast");
        else
            Assert.False(h.End.enDayStart, "after the big spider's bite a blast costs no day");
    }

    [Fact]
    public void ABabyBiteOnDayTwoMovesTheHeadBobAndTheFootstepsOnToDayThree()
    {
        var h = Hunt();
        var steps = h.Manager.playerEye.GameObject.GetComponent<Footsteps>()!;
        // what the second morning leaves
        h.Body.day2 = true;
        // The body and the footsteps each keep their own day flags, so both are set here and both
        // are checked below.
        steps.day2 = true;
        h.Manager.BabyBitePlayer = true;
        // Just past the end of the bite, which gives control back after about 7.5 seconds.
        h.World.RunFor(7.7f);
        Assert.Equal((false, true), (h.Body.day2, h.Body.day3));
        Assert.Equal((false, true), (steps.day2, steps.day3));
    }
}

/*
 * Sends an old person to a chore's waypoint and checks what is shown, heard and flagged while the
 * chore runs, and what ends it. Most tests build a ChoreHouse, which leaves one brain enabled,
 * then call SendTo to write a waypoint number and re-plan, and run the world until the brain's own
 * chore flag turns. RunUntil gives up quietly at its time limit, so a flag that matters is
 * asserted again after the wait. Alarm, capture and key theft are played by writing the brain's
 * fields directly, followed by a short run for the brain to react. The test of passed-over chores
 * uses a HuntArena instead and warps the brain straight onto the waypoint.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The old people's chores in the real house: what a player sees them do, and what ends it.</summary>
public class ChoresInTheHouseTests
{
    [Theory]
    // waypoint number, the chore: the sink north of her first waypoint, the piano south of her seventh
    [InlineData(1f, true)]
    [InlineData(13f, false)]
    public void SheWashesUpFacingTheSinkAndPlaysFacingThePiano(float number, bool dishes)
    {
        var h = new ChoreHouse(her: true);
        var her = h.Her;
        ChoreHouse.SendTo(her, number);
        h.RunUntil(() => dishes ? her.hagvorDiskar : her.hagvorPlayPiano, 60f);
        Assert.True(dishes ? her.hagvorDiskar : her.hagvorPlayPiano);
        // The flag turns first; this half second lets the clip, the shown object and the sound
        // follow before they are checked.
        h.World.RunFor(0.5f);

        var at = dishes ? HousePlaces.Point("KitchenSink") : HousePlaces.Point("Piano");
        // she stops within 0.2 m of her waypoint, so the instrument may lie a little to one side
        Assert.True(ChoreHouse.FacingError(her, at) < 20f, $"she faces {(dishes ? "the sink" : "the piano")}: off by {ChoreHouse.FacingError(her, at):0}°");
        var clips = her.anim.Required<Animation>();
        Assert.True(clips.IsPlaying(dishes ? "diskar" : "spelarPiano"));
        Assert.True(h.Shown(dishes ? "DiskSteam" : "PianoSound"));
        Assert.True(h.Sounds.CountOf(dishes ? "dishes" : "piano") >= 1);
        Assert.Equal(EnemyState.Chore, her.State);
    }

    [Fact]
    public void TheDishesAreHeardWhileSheWashesUpAndFallQuietWhenSheLeavesTheSinkThoughTheSteamStays()
    {
        var h = new ChoreHouse(her: true);
        var her = h.Her;
        // Looks at the voices sounding now rather than at a count of starts, because the test has
        // to see the sound stop as well as begin.
        bool Heard() => h.Sounds.Playing.Any(v => v.Clip == "dishes");
        // The second round shows that the clinking starts again after it has once been stopped,
        // this time with the steam already showing from the first.
        for (var round = 1; round <= 2; round++)
        {
            ChoreHouse.SendTo(her, 1f);
            h.RunUntil(() => her.hagvorDiskar, 60f);
            h.World.RunFor(1f);
            Assert.True(Heard(), $"the dishes clink at wash-up {round}");
            // The flag is not asserted after this wait, so a wash-up that outlasts 31 s can only
            // show itself through Heard below.
            h.RunUntil(() => !her.hagvorDiskar, 31f);
            h.World.RunFor(1.5f);
            Assert.False(Heard(), $"nobody washes up after wash-up {round}");
            Assert.True(h.Shown("DiskSteam"), "the hot water still steams");
        }
    }

    [Fact]
    public void ThePianoLidOpensTheFirstTimeSheSitsDownAndNeverAgain()
    {
        var h = new ChoreHouse(her: true);
        var her = h.Her;
        var lid = h.Any("PianoLucka");
        var lidClips = lid.Required<Animation>();
        // The tag tells a lid still to be opened from an opened one: PianoLid before her first
        // sitting, Untagged from then on.
        Assert.Equal(HouseTags.PianoLid, lid.Tag);

        ChoreHouse.SendTo(her, 13f);
        h.RunUntil(() => her.hagvorPlayPiano, 60f);
        h.World.Step(1f / 60f);
        Assert.True(lidClips.IsPlaying("pianoOpen"), "the lid goes up as she starts");
        Assert.Equal(Tags.Untagged, lid.Tag);
        h.RunUntil(() => !her.hagvorPlayPiano, 31f);
        // The first opening has to be over by now, or the loop below would mistake its clip for a
        // second opening.
        Assert.False(lidClips.IsPlaying("pianoOpen"));

        // back at the piano: the lid is already open
        ChoreHouse.SendTo(her, 14f);
        // Number 14 brings her to the piano as 13 did, so the same flag marks the second sitting.
        h.RunUntil(() => her.hagvorPlayPiano, 60f);
        Assert.True(her.hagvorPlayPiano);
        // Thirty frames of 1/60 s cover the first half second of the sitting, checked frame by
        // frame so that even a briefly played clip is caught.
        for (var i = 0; i < 30; i++)
        {
            h.World.Step(1f / 60f);
            Assert.False(lidClips.IsPlaying("pianoOpen"), "the open lid is not opened again");
        }
    }

    /// <summary>
    /// Each row makes the brain pass the chore either by Practice or by a mode that names only the
    /// other old person: the second row is Normal with OnlyBrumlek, so she is the absent one. The
    /// chore's own number lies outside its row's range, as 13 does outside 15 to 32, so a number
    /// that was never redrawn fails the range check.
    /// </summary>
    public static TheoryData<bool, int, int, float, int, int> Passes() => new()
    {
        // her or him, difficulty, enemy mode, the chore's waypoint number, the range drawn instead
        { true, Difficulty.Practice, EnemyMode.Both, 1f, 3, 32 },
        { true, Difficulty.Normal, EnemyMode.OnlyBrumlek, 13f, 15, 32 },
        { false, Difficulty.Practice, EnemyMode.Both, 9f, 1, 8 },
        { false, Difficulty.Normal, EnemyMode.OnlyHagvor, 5f, 7, 18 },
        { false, Difficulty.Practice, EnemyMode.Both, 3f, 5, 18 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void InPracticeOrAsTheAbsentEnemyTheChoreIsPassedWithADrawInItsRange(bool her, int difficulty, int mode, float number, int min, int max)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.EnemyMode, mode)));
        EnemyAI brain = her ? arena.Her : arena.Him;
        // A waypoint clock at 20 draws at once, so that draw is spent in the half second below and
        // cannot overwrite the number under test.
        brain.timer = 20f;
        brain.Enabled = true;
        arena.World.RunFor(0.5f);
        var chore = brain.Waypoint(number)!;
        var draws = new List<float>();
        var busy = false;
        for (var i = 0; i < 24; i++)
        {
            // standing on the chore's waypoint, sent to it: the arrival at once
            brain.agent.Warp(chore.Position);
            ChoreHouse.SendTo(brain, number);
            // The condition does two jobs: it notes on each check whether a chore flag has come
            // on, even briefly, and it ends the wait once the number has been redrawn. If no
            // redraw comes within the second, the chore's own number is what gets recorded.
            arena.RunUntil(() =>
            {
                busy |= brain is EnemyAIHagvor s ? s.hagvorDiskar || s.hagvorPlayPiano
                    : ((EnemyAIBrumlek)brain).brumlekSleeping || ((EnemyAIBrumlek)brain).brumlekGuarding || ((EnemyAIBrumlek)brain).BrumlekDancing;
                return brain.number != number;
            }, 1f);
            draws.Add(brain.number);
        }

        Assert.False(busy, "the hidden enemy never does the chore");
        Assert.All(draws, d => Assert.InRange(d, min, max));
        // Six different values among the 24 draws are enough to rule out a fixed substitute or a
        // short cycle of them.
        Assert.True(draws.Distinct().Count() > 5, "a fresh draw each time");
    }

    [Theory]
    // the chore's waypoint number: her dishes, her piano, his nap, his guard
    [InlineData(true, 1f)]
    [InlineData(true, 13f)]
    [InlineData(false, 9f)]
    [InlineData(false, 5f)]
    public void TheBabyShotAlarmEndsTheChoreAtOnceAndTheChaseTakesOverWithoutARepick(bool her, float number)
    {
        var h = new ChoreHouse(her);
        EnemyAI brain = her ? h.Her : h.Him;
        bool Busy() => brain is EnemyAIHagvor s ? s.hagvorDiskar || s.hagvorPlayPiano : h.Him.brumlekSleeping || h.Him.brumlekGuarding;
        ChoreHouse.SendTo(brain, number);
        h.RunUntil(Busy, 90f);
        Assert.True(Busy());
        h.World.RunFor(1f);
        // Read while the chore is running, so that finding the same number after the alarm shows
        // the chase began without a new waypoint being drawn.
        var drawn = brain.number;

        // what a shot at the baby writes on both old people
        brain.babyIsShot = true;
        // A tenth of a second is far too short for the chore to run out by itself, so its end can
        // be put down to the alarm.
        h.World.RunFor(0.1f);

        Assert.False(Busy());
        Assert.Equal(drawn, brain.number);
        Assert.True(brain.hagvorIsFollow, "the alarm's chase takes over");
        if (number == 13f)
            Assert.False(h.Shown("PianoSound"));
        if (number == 9f)
        {
            // Waking him has to undo the whole nap: the clock shows, the sleeping figure goes and
            // the bone object under his own body is active again.
            Assert.True(h.Shown(HouseChores.KlockSignal), "the alarm clock rings him awake");
            Assert.False(h.Shown(AmbienceTriggers.SleepingBrumlek));
            Assert.True(h.Him.Transform.Find(EnemyFigures.BrumlekBone)!.GameObject.ActiveSelf);
        }
    }

    [Theory]
    // his nap, his guard
    [InlineData(9f)]
    [InlineData(5f)]
    public void ACaptureWakesHimToHisAlarmClockOrEndsHisGuardAndSwitchesTheCamerasOff(float number)
    {
        var h = new ChoreHouse(her: false);
        var him = h.Him;
        var cams = h.World.Find(ObjectNames.GameController)!.Required<cameraController>();
        ChoreHouse.SendTo(him, number);
        // Either flag ends the wait because both rows share this code; the number sent decides
        // which chore he reaches.
        h.RunUntil(() => him.brumlekSleeping || him.brumlekGuarding, 90f);
        Assert.True(him.brumlekSleeping || him.brumlekGuarding);
        h.World.RunFor(1f);

        // what a catch by her or by a trap writes on him
        him.playerGetCaught = true;
        h.World.RunFor(0.2f);
        Assert.False(him.brumlekSleeping || him.brumlekGuarding);
        if (number == 9f)
        {
            Assert.True(h.Shown(HouseChores.KlockSignal), "the alarm clock rings as he is woken");
            Assert.True(h.Him.Transform.Find(EnemyFigures.BrumlekBone)!.GameObject.ActiveSelf, "he is up off the sofa");
            Assert.False(him.SleepingbrumlekEye.ActiveSelf, "his eyes stay shut until he sets off again");
        }
        else
        {
            // The controller's flag, the five views numbered 1 to 5 and the switch's tag are
            // checked apart, since a cleared flag alone would not show that the pictures are gone.
            Assert.False(cams.AllCamsOn);
            Assert.DoesNotContain(Enumerable.Range(1, 5), k => h.Shown(Monitors.ViewName(k)));
            Assert.Equal(HouseTags.CamButton, h.Any("CamSwitch").Tag);
        }
    }

    [Fact]
    public void HisSecurityKeyLiesWithHimAsleepAndHangsAtHisBeltUntilThePlayerHasTakenIt()
    {
        var h = new ChoreHouse(her: false);
        var him = h.Him;
        Assert.True(h.Shown(HouseChores.SecurityKeyOnHim));
        ChoreHouse.SendTo(him, 9f);
        h.RunUntil(() => him.brumlekSleeping, 90f);
        Assert.True(him.brumlekSleeping);
        h.World.RunFor(0.1f);
        // The key is two objects, one at his belt and one beside him asleep, and the nap shows the
        // second.
        Assert.True(h.Shown(HouseChores.SecurityKeyAsleep));

        // what the pick-up ray writes on him when the player takes the key
        him.haveSecurityKey = false;
        // Here he wakes by himself. The belt key showed before the nap, so its absence afterwards
        // comes from haveSecurityKey having been cleared while he slept.
        h.RunUntil(() => !him.brumlekSleeping, 60f);
        h.World.RunFor(0.1f);
        Assert.False(h.Shown(HouseChores.SecurityKeyOnHim));
    }

    [Fact]
    public void FifteenSecondsAfterSheSetsOffOnANewRoundTheFurnitureKnockedDownIsBack()
    {
        var h = new ChoreHouse(her: true);
        // a knocked-down prop is a copy named as the prop plus "(Clone)"
        var table = h.World.Find("LitetBordMatsal")!;
        // With the suffix added, a search for the plain name finds nothing, so the wait below
        // starts out false and ends only when the prop is back under its own name.
        table.Name += ObjectNames.CloneSuffix;
        table.Transform.Position += new Vector3(0.3f, -0.5f, 0f);

        ChoreHouse.SendTo(h.Her, 27f);
        var back = h.RunUntil(() => h.World.Find("LitetBordMatsal") != null, 20f);
        Assert.InRange(back, 14.95f, 15.2f);
        // The knocked-down copy must be gone too, or the room would hold the table twice.
        Assert.Null(h.World.Find("LitetBordMatsal" + ObjectNames.CloneSuffix));
    }

    [Fact]
    public void PepperedWhileSheWaitsSheStandsHoldingHerFaceUntilTheClipIsOverAndThenGoesOn()
    {
        var h = new ChoreHouse(her: true);
        var her = h.Her;
        // Both conditions are needed: she must be in the waiting state and already standing, so
        // that the hit does not meet her on the way.
        h.RunUntil(() => her.State == EnemyState.Wait && !her.HagvorMoving, 60f);
        Assert.Equal(EnemyState.Wait, her.State);
        her.hagvorHitByPepper();
        h.World.Step(1f / 60f);
        Assert.Equal(0f, her.agent.Speed);
        Assert.True(her.anim.Required<Animation>().IsPlaying("pepperHit"));

        var on = h.RunUntil(() => her.agent.Speed > 0f, 3f);
        // The time runs from one frame after the hit until her speed rises above zero, about two
        // seconds.
        Assert.InRange(on, 1.85f, 2.05f);
        Assert.Equal(her.walkSpeed, her.agent.Speed);
    }

    [Theory]
    [InlineData(Difficulty.Normal, true)]
    [InlineData(Difficulty.Practice, false)]
    public void HisStepsSoundFromHisFeetAsHeWalksExceptInPractice(int difficulty, bool heard)
    {
        var h = new ChoreHouse(her: false, HouseRun.With((SettingKeys.DiffData, difficulty)));
        var him = h.Him;
        var from = him.Transform.Position;
        ChoreHouse.SendTo(him, 3f);
        h.World.RunFor(6f);
        // he may be waiting at a door on the way just then: what counts is that he has walked
        Assert.True(Vector3.Distance(from, him.Transform.Position) > 1.5f, "he is on his way");
        // The source name keeps out wooden steps made by anybody else, such as the player, and
        // counts only those that come from his figure.
        var steps = h.Sounds.Started.Count(s => s.Clip.StartsWith("stepWood", StringComparison.Ordinal) && s.Params.Source == him.anim.Name);
        // In Practice this line would still let one to three steps through, as they too make the
        // comparison false; the check below demands exactly none.
        Assert.Equal(heard, steps >= 4);
        if (!heard)
            Assert.Equal(0, steps);
    }
}

/*
 * Checks how the two enemy brains walk, wait, chase, search, catch and hide by running them in a
 * simulated arena. Each test builds a HuntArena, switches on the brains it needs and lets them
 * take a few steps. It then places the player or writes the brains' public flags directly, and
 * runs the world until a condition turns true. The elapsed seconds that come back are compared
 * with narrow ranges, so the brains' clocks are tested along with their decisions. Both brains
 * share the capture manager and the game controller, which is why several tests also look at what
 * one enemy's catch does to the other.
 */
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// RunUntil does not fail when its time limit passes, it just returns. The condition is therefore
/// asserted again after a wait, or the returned time is checked against a range that ends below the
/// limit.
/// </summary>
public class BrainTests
{
    /// <summary>The arena with her let loose as the wake-up does it: the waypoint clock at 20 sends her off at once.</summary>
    private static HuntArena Loose(int difficulty = Difficulty.Normal, int seed = 5)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.DiffData, difficulty)), seed);
        // Set before the brain is enabled, so its very first step already finds the clock at 20.
        // His brain is not touched here; a test that needs him walking enables him itself.
        arena.Her.timer = 20f;
        arena.Her.Enabled = true;
        return arena;
    }

    /// <summary>
    /// Waypoint numbers come in pairs, an odd number and the even one after it sharing a waypoint:
    /// 13 gives (13 + 1) / 2 = Nav7, and 31 and 32 both give Nav16. Zero, numbers past 32 and
    /// fractions give null, not the nearest waypoint.
    /// </summary>
    [Theory]
    [InlineData(1f, "Nav1")]
    [InlineData(2f, "Nav1")]
    [InlineData(13f, "Nav7")]
    [InlineData(31f, "Nav16")]
    [InlineData(32f, "Nav16")]
    [InlineData(0f, null)]
    [InlineData(33f, null)]
    [InlineData(2.5f, null)]
    public void HerWaypointNumbersNameTheirWaypoints(float number, string? waypoint)
    {
        var arena = Loose();
        arena.Step();
        Assert.Equal(waypoint, arena.Her.Waypoint(number)?.GameObject.Name);
    }

    /// <summary>
    /// The same pairing holds for him, 17 and 18 both meaning the ninth waypoint, but his range
    /// ends there: 19 is null for him though it lies inside her range.
    /// </summary>
    [Theory]
    [InlineData(17f, "Nav9Brumlek")]
    [InlineData(18f, "Nav9Brumlek")]
    [InlineData(19f, null)]
    public void HisWaypointNumbersStopAtEighteen(float number, string? waypoint)
    {
        var arena = Loose();
        arena.Him.Enabled = true;
        arena.Step();
        Assert.Equal(waypoint, arena.Him.Waypoint(number)?.GameObject.Name);
    }

    [Fact]
    public void SheLeavesAtOnceWalksToAWaypointWaitsTenSecondsThereAndMovesOn()
    {
        var arena = Loose();
        var her = arena.Her;
        arena.Step(3);
        Assert.NotNull(her.target);
        Assert.StartsWith("Nav", her.target!.GameObject.Name);
        arena.RunUntil(() => her.agent.Velocity != Vector3.Zero, 1f);
        Assert.True(her.HagvorMoving || her.agent.Velocity != Vector3.Zero, "she sets off at once");

        // a chore at the sink or the piano holds her for 30 s; the row of waypoints is walked until a plain wait
        arena.RunUntil(() => her.waypointStop, 120f);
        Assert.True(her.waypointStop);
        var arrivedAt = her.Transform.Position;
        var waited = arena.RunUntil(() => !her.waypointStop, 15f);
        Assert.InRange(waited, 9.95f, 10.1f);
        Assert.True(Vector3.Distance(arrivedAt, her.Transform.Position) < 0.2f, "she stands while she waits");
        // When the wait ends the next waypoint is already chosen, so number and target must agree
        // even though she has hardly moved.
        Assert.Same(her.Waypoint(her.number), her.target);
    }

    [Fact]
    public void SheChasesWhatSheSeesAndOnceOutOfSightSearchesEightSecondsAndGivesUp()
    {
        var arena = Loose();
        var her = arena.Her;
        // The brain gets its first steps before the player appears, so the chase starts from a
        // brain that is already running.
        arena.Step(2);
        arena.PlacePlayerAhead(12f);
        arena.RunUntil(() => her.hagvorIsFollow, 1f);
        Assert.True(her.hagvorIsFollow);
        Assert.True(her.huntPlayer);
        Assert.Equal(ObjectNames.Player, her.target!.GameObject.Name);
        Assert.Equal(her.hagvorsFollowSpeed, her.agent.Speed);

        // the player slips out of sight (her eye would see him again as she follows, so it is closed here)
        arena.HerEye.Enabled = false;
        // The flag is cleared by hand as well, so the lost-sight clock starts at this moment.
        her.seePlayer = false;
        var lost = arena.RunUntil(() => her.startTimerSearch, 10f);
        Assert.InRange(lost, 5.9f, 6.1f);
        Assert.False(her.hagvorIsFollow);
        // The search is done standing. Walking speed returns only when it ends, about 6 + 8 = 14
        // seconds after she last saw him.
        Assert.Equal(0f, her.agent.Speed);

        var searched = arena.RunUntil(() => !her.startTimerSearch, 10f);
        Assert.InRange(searched, 7.9f, 8.1f);
        Assert.StartsWith("Nav", her.target!.GameObject.Name);
        Assert.Equal(her.walkSpeed, her.agent.Speed);
    }

    /// <summary>
    /// If the clock carried on instead of starting over, the four seconds already spent would leave
    /// about two, and the last range of 5.9 to 6.1 would fail.
    /// </summary>
    [Fact]
    public void SeenAgainBeforeSheLosesHimTheSixSecondsStartOver()
    {
        var arena = Loose();
        var her = arena.Her;
        arena.Step(2);
        arena.PlacePlayerAhead(12f);
        arena.RunUntil(() => her.hagvorIsFollow, 1f);

        // out of sight for four seconds, then in it again for one (her eye closed and opened as above)
        arena.HerEye.Enabled = false;
        her.seePlayer = false;
        // The condition is never true, so this simply lets four seconds pass, short of the six at
        // which she would give up.
        arena.RunUntil(() => false, 4f);
        Assert.True(her.hagvorIsFollow);
        arena.HerEye.Enabled = true;
        // She has been following meanwhile, so he is placed afresh in front of her. At 4.3 a
        // second she covers at most 4.3 of the 12 in the next second, which keeps a catch out of
        // this test.
        arena.PlacePlayerAhead(12f);
        arena.RunUntil(() => false, 1f);
        Assert.True(her.hagvorIsFollow && her.seePlayer);

        arena.HerEye.Enabled = false;
        her.seePlayer = false;
        var lost = arena.RunUntil(() => her.startTimerSearch, 10f);
        Assert.InRange(lost, 5.9f, 6.1f);
    }

    [Fact]
    public void WithinReachSheCatchesHimBothStopAndTheCaptureManagerTakesHim()
    {
        var arena = Loose();
        var her = arena.Her;
        arena.Him.Enabled = true;
        arena.Step(2);
        arena.PlacePlayerAhead(6f);
        arena.RunUntil(() => her.playerGetCaught, 10f);

        Assert.True(her.playerGetCaught);
        Assert.True(her.attackingPlayer);
        // One catch stops both brains: the flag is set on him too, although she did the catching.
        Assert.True(arena.Him.playerGetCaught);
        Assert.True(her.distance < her.attackDistance);
        Assert.True(arena.Manager.hagvorTakePlayer);
        Assert.True(arena.Manager.startFOV);
        // the short form of her capture: no clip of her own, she just stands
        Assert.Equal(0f, her.agent.Speed);
        Assert.Equal(EnemyState.Caught, her.State);
    }

    [Fact]
    public void DuringABabyBiteSheStopsButCatchesNobody()
    {
        var arena = Loose();
        var her = arena.Her;
        // Raised before the player comes near, so the bite is already in force when she could
        // strike.
        her.babyBitePlayer = true;
        arena.Step(2);
        arena.PlacePlayerAhead(3f);
        arena.Step(30);
        // Shows that she did get as far as holding back; without it the two checks below would
        // also pass if she had never noticed him.
        Assert.True(her.dontHitPlayer);
        Assert.False(her.playerGetCaught);
        Assert.False(arena.Manager.hagvorTakePlayer);
    }

    [Fact]
    public void HisCaptureIsTheFullFormWithHisClipAndTheBloodOverlayAfterNineTenths()
    {
        // Built directly because Loose only sets her going; his waypoint clock and brain are
        // started here in the same way.
        var arena = new HuntArena();
        var him = arena.Him;
        him.timer = 20f;
        him.Enabled = true;
        arena.Step(2);
        var eye = him.brumlekEye;
        var ahead = eye.Position + HuntArena.Flat(eye.Forward) * 4f;
        // Four units along his flat line of view and at the height of his eye, so the player
        // stands level in front of it.
        arena.Player.Transform.Position = new Vector3(ahead.X, eye.Position.Y, ahead.Z);
        arena.RunUntil(() => him.playerGetCaught, 10f);

        Assert.True(arena.Manager.brumlekTakePlayer);
        Assert.True(arena.Manager.startFOVBrumlek);
        Assert.True(arena.Her.playerGetCaught);
        Assert.True(arena.Her.brumlekGetPlayer);
        var clips = him.anim.Required<FiveDays.Engine.Animation.Animation>();
        Assert.True(clips.IsPlaying("attack"));
        var hit = arena.GameController.Required<FiveDays.Game.Player.playerInBeartrap>();
        arena.RunUntil(() => hit.bloodScreenHitTexture.ActiveSelf, 3f);
        Assert.True(hit.bloodScreenHitTexture.ActiveSelf);
    }

    [Fact]
    public void ChasedUnderABedSheStandsThreeSecondsPullsHimOutAndStartsTheUnderBedEnd()
    {
        var arena = Loose();
        var her = arena.Her;
        arena.Step(2);
        var bed = arena.World.CreateObject("BedTarget1");
        // Only two units away, so the time measured below is nearly all standing and hardly any
        // walking.
        bed.Transform.Position = her.Transform.Position + new Vector3(0f, 0f, -2f);
        her.bedtargetTemp1 = bed.Transform;
        // The chase is set up by hand: she is following, her target is the bed, and the flags
        // below say that the player is under that one.
        her.hagvorIsFollow = true;
        her.target = bed.Transform;
        // under a bed the player is out of his body (the bed view shows), so the capture manager leaves the flags alone
        arena.Player.SetActive(false);
        her.playerHidingUnderBed = true;
        her.hidingUnderBed1 = true;

        var pulled = arena.RunUntil(() => her.hagvorLookUnderBed, 5f);
        Assert.InRange(pulled, 2.95f, 3.1f);
        Assert.True(her.playerGetCaught);
        Assert.True(arena.Him.playerGetCaught);
        // Tells him that she has the player; brumlekGetPlayer is the matching flag on her when he
        // does the catching.
        Assert.True(arena.Him.hagvorGetPlayer);
        Assert.True(arena.GameController.Required<endDay>().enDayStart);
    }

    [Fact]
    public void SlippingUnderABedAsSheStrikesStillEndsTheDayRatherThanLeavingBothStandingForGood()
    {
        var arena = Loose();
        var her = arena.Her;
        arena.Him.Enabled = true;
        arena.Step(2);
        // within her reach and seen, he dives under the bed between two of her steps
        arena.PlacePlayerAhead(1.5f);
        arena.HerEye.Enabled = false;
        arena.Player.SetActive(false);
        her.playerHidingUnderBed = true;
        her.hidingUnderBed1 = true;
        // Her eye is closed and the flag written directly, which holds the instant where she still
        // counts him as seen while he is already under the bed.
        her.seePlayer = true;
        arena.RunUntil(() => her.playerGetCaught, 1f);

        Assert.True(her.playerGetCaught);
        // With the player's object inactive the capture manager does not take him, so the end of
        // day has to come from the under-bed path.
        Assert.False(arena.Manager.hagvorTakePlayer);
        Assert.True(arena.GameController.Required<endDay>().enDayStart, "the under-bed end of day runs");
        arena.World.RunFor(7f);
        // Seven seconds on, both brains are released again; a flag left standing would keep that
        // enemy still.
        Assert.False(her.playerGetCaught);
        Assert.False(arena.Him.playerGetCaught);
    }

    /// <summary>
    /// Practice hides both enemies even when the mode is Both; otherwise the mode alone decides,
    /// hiding the one it does not name.
    /// </summary>
    [Theory]
    [InlineData(EnemyMode.OnlyBrumlek, Difficulty.Hard, true, false)]
    [InlineData(EnemyMode.OnlyHagvor, Difficulty.Hard, false, true)]
    [InlineData(EnemyMode.Both, Difficulty.Practice, true, true)]
    [InlineData(EnemyMode.Both, Difficulty.Hard, false, false)]
    public void TheEnemyThatDoesNotPlayIsHiddenAndPassableWhileItsBrainRunsOn(int mode, int difficulty, bool herHidden, bool hisHidden)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.EnemyMode, mode), (SettingKeys.DiffData, difficulty)));
        foreach (var brain in new EnemyAI[] { arena.Her, arena.Him })
        {
            brain.timer = 20f;
            brain.Enabled = true;
        }
        arena.World.RunFor(2f);
        foreach (var (brain, hidden) in new (EnemyAI, bool)[] { (arena.Her, herHidden), (arena.Him, hisHidden) })
        {
            // Hidden means two things together: the collider is off, so it can be walked through,
            // and the animated body is inactive. The brain's own object stays active and keeps
            // walking.
            Assert.Equal(hidden, !brain.GameObject.Required<FiveDays.Engine.Physics.CapsuleCollider>().Enabled);
            Assert.Equal(hidden, !brain.anim.ActiveInHierarchy);
            Assert.StartsWith("Nav", brain.target!.GameObject.Name);
            Assert.True(brain.agent.Velocity != Vector3.Zero, "it walks on unseen");
        }
        // one that does not play chases at the normal speed whatever the difficulty
        var absent = mode == EnemyMode.OnlyBrumlek ? (EnemyAI)arena.Her : mode == EnemyMode.OnlyHagvor ? arena.Him : null;
        // The two rows with mode Both leave this null and skip the check. In the others the
        // difficulty is Hard, which gives a playing enemy 5, so 4.3 shows that absence outweighs
        // difficulty.
        if (absent != null)
            Assert.Equal(4.3f, absent.hagvorsFollowSpeed);
    }

    /// <summary>
    /// Chase speed is the same for both enemies, while the clip speed differs between them from
    /// Easy to Extreme. Code 5 gets the Extreme values, and 6 matches no difficulty.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, 4.3f, 2.0f, 2.0f)]
    [InlineData(Difficulty.Practice, 4.3f, 2.0f, 2.0f)]
    [InlineData(Difficulty.Easy, 3f, 1.5f, 1.4f)]
    [InlineData(Difficulty.Hard, 5f, 2.7f, 2.32f)]
    [InlineData(Difficulty.Extreme, 7f, 3.3f, 3.25f)]
    [InlineData(5, 7f, 3.3f, 3.25f)]
    [InlineData(6, 9f, 9f, 9f)]
    public void ChaseSpeedsFollowTheDifficultyAndAnUnknownCodeKeepsTheScenesOwn(int difficulty, float speed, float herClip, float hisClip)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.DiffData, difficulty)));
        foreach (var brain in new EnemyAI[] { arena.Her, arena.Him })
        {
            // Nine appears in no known difficulty's row, so a 9 afterwards proves the field was
            // left alone. It is written before enabling, because the brain sets its speeds in its
            // first steps.
            brain.hagvorsFollowSpeed = 9f;
            brain.hagvorsAnimFollowSpeed = 9f;
            brain.Enabled = true;
        }
        arena.Step(2);
        Assert.Equal((speed, herClip), (arena.Her.hagvorsFollowSpeed, arena.Her.hagvorsAnimFollowSpeed));
        Assert.Equal((speed, hisClip), (arena.Him.hagvorsFollowSpeed, arena.Him.hagvorsAnimFollowSpeed));
    }
}

/*
 * Runs the capture sequences in the full house and checks their timing, what they show, what they
 * cost and what the end of day resets. Hunt starts a house and gathers the objects the tests need;
 * Quiet then stops both old people, so a capture starts when a test raises a flag on playerCaught.
 * From there control passes through the sequence to endDay, whose enDayStart marks the end of the
 * day, and on to startNewDay, whose daysCounter goes from 1 to 2. Quiet has to be called again
 * after NextMorning, because the morning switches the brains back on.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The capture sequences in the real house, started by their take flags as the catchers set them.</summary>
public class CaptureTests
{
    /// <summary>
    /// A started house with the player, his capture manager, both enemies and the day's controllers
    /// looked up once. Other test classes use it too, so a change here reaches them.
    /// </summary>
    internal sealed class Hunt
    {
        public Hunt(MemorySettingsStore? settings = null)
        {
            Run = HouseRun.AfterStart(settings);
            // The world runs for 0.2 seconds before the lookups, so the tests start from a house
            // already in motion.
            Run.World.RunFor(0.2f);
            var w = Run.World;
            Player = w.Find(ObjectNames.Player)!;
            Manager = Player.GetComponent<playerCaught>()!;
            Controller = w.Find(ObjectNames.GameController)!;
            End = Controller.GetComponent<endDay>()!;
            Her = w.Find(ObjectNames.HagvorParent)!.GetComponent<EnemyAIHagvor>()!;
            Him = w.Find(ObjectNames.BrumlekParent)!.GetComponent<EnemyAIBrumlek>()!;
            // The camera sits on the playerStop object, while the fall clips move MainCam, so
            // field of view and fall are read from different objects.
            View = Manager.playerStop.GetComponent<Camera>()!;
        }

        public HouseRun Run { get; }
        public World World => Run.World;
        public GameObject Player { get; }
        public playerCaught Manager { get; }
        public GameObject Controller { get; }
        public endDay End { get; }
        public EnemyAIHagvor Her { get; }
        public EnemyAIBrumlek Him { get; }
        public Camera View { get; }
        public startNewDay Day => Run.Day;
        public FPSControllerNEW Body => Player.GetComponent<FPSControllerNEW>()!;

        /// <summary>Keeps both old people where they stand, so only the flags set by a test take the player.</summary>
        public Hunt Quiet()
        {
            // Disabling a brain stops its decisions, but the agent has a path and a speed of its
            // own. Both are cleared as well, so that it does not walk on to an old goal.
            foreach (var brain in new EnemyAI[] { Her, Him })
            {
                brain.Enabled = false;
                brain.agent.ResetPath();
                brain.agent.Speed = 0f;
            }
            return this;
        }

        /// <summary>
        /// Gives back the simulated seconds that passed; a result below the limit means the
        /// condition was met in time.
        /// </summary>
        public float RunUntil(Func<bool> condition, float seconds) => Run.RunUntil(condition, seconds);

        /// <summary>Runs through the end of day and the wake-up that follows it, until the player walks again.</summary>
        public void NextMorning()
        {
            // First the old day must be over and the player switched off. Without this wait the
            // next condition could hold at once, on the evening before, if her brain was still on.
            RunUntil(() => !End.enDayStart && !Run.IsOn(Player), 12f);
            // Her brain coming on is part of the sign that the day has begun, so a caller that
            // wants her still must quiet her again.
            RunUntil(() => Run.IsOn(Player) && Her.Enabled, 20f);
            World.RunFor(0.2f);
        }

        /// <summary>
        /// A name that is not found also gives false, so a misspelled name would pass an
        /// Assert.False unnoticed.
        /// </summary>
        public bool Shown(string name) => World.Objects.FindIncludingInactive(name) is { } go && go.ActiveInHierarchy;
    }

    /// <summary>
    /// A null overlay skips the overlay check. A null clip is checked: the view must then stay at
    /// its height.
    /// </summary>
    public static TheoryData<string, float, string?, string?> Captures() => new()
    {
        // take flag, seconds to the end of day, the blood overlay it raises, the view's clip
        { nameof(playerCaught.hagvorTakePlayer), 0.2f, "BloodScreenHit", null },
        { nameof(playerCaught.brumlekTakePlayer), 0.9f, "BloodScreenBiten", "PlayerDie2" },
        { nameof(playerCaught.monsterTakePlayer), 4.1f, "BloodScreen", null },
        { nameof(playerCaught.PlayerGetsElectric), 4.1f, null, "PlayerDie" },
        { nameof(playerCaught.PlayerGetTortyr), 4.1f, "BloodScreen", "PlayerDie" },
        { nameof(playerCaught.explodingPlayer), 0.2f, "BloodScreen", "PlayerDie2" },
    };

    private static void Take(playerCaught manager, string flag) =>
        typeof(playerCaught).GetField(flag)!.SetValue(manager, true);

    [Theory]
    [MemberData(nameof(Captures))]
    public void EachTakeFlagTakesControlAwayPlaysItsSequenceAndEndsTheDay(string flag, float seconds, string? overlay, string? clip)
    {
        var h = new Hunt().Quiet();
        // Taken before the flag goes up, as the height the fall is measured against.
        var rest = h.Manager.MainCam.Transform.LocalPosition;
        Take(h.Manager, flag);
        // A single frame: speeds, joystick and look script must be gone in the very frame that
        // sees the flag.
        h.World.Step(1f / 60f);

        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.Equal(0f, h.Body.sidestepSpeed);
        Assert.False(h.Shown(ObjectNames.JoystickParent));
        Assert.False(h.Manager.playerStopscript.Enabled);
        // The frame stepped above is added back, so the time counts from the raising of the flag.
        // For 0.2 seconds the check accepts 0.18 to 0.25.
        var took = h.RunUntil(() => h.End.enDayStart, 6f) + 1f / 60f;
        Assert.InRange(took, seconds - 0.02f, seconds + 0.05f);
        // the view falls with the clip; she and the monster take the player without one
        Assert.Equal(clip != null, h.Manager.MainCam.Transform.LocalPosition.Y < rest.Y - 0.05f);
        // The overlay may come up to a second after the day's end; RunUntil returning less than 1
        // proves that it did.
        if (overlay != null)
            Assert.True(h.RunUntil(() => h.Shown(overlay), 1f) < 1f, $"{overlay} shows");
        // The black screen belongs to the three captures that take 4.1 seconds; for the others it
        // must be absent.
        Assert.Equal(flag is nameof(playerCaught.monsterTakePlayer) or nameof(playerCaught.PlayerGetsElectric) or nameof(playerCaught.PlayerGetTortyr),
            h.Shown(HouseHud.BlackScreenMonsterEat));
        if (flag == nameof(playerCaught.explodingPlayer))
            Assert.True(h.Her.playerGetCaught && h.Him.playerGetCaught);

        h.RunUntil(() => h.Day.daysCounter == 2f, 8f);
        Assert.Equal(2f, h.Day.daysCounter);
    }

    [Fact]
    public void TwoCatchersInOneFrameCostOneDay()
    {
        var h = new Hunt().Quiet();
        h.Manager.brumlekTakePlayer = true;
        h.Manager.monsterTakePlayer = true;
        // Long enough for a second day to be charged if both flags counted: the slower of the two
        // sequences needs 4.1 seconds.
        h.World.RunFor(25f);
        Assert.Equal(2f, h.Day.daysCounter);
    }

    [Fact]
    public void TheViewZoomsOnlyAtAnEnemysFirstCaptureOfTheGame()
    {
        var h = new Hunt().Quiet();
        h.Manager.startFOV = true;
        h.Manager.hagvorTakePlayer = true;
        // The view narrows from 60 to 30 degrees or less, and must get there between 0.25 and 0.4
        // seconds.
        var zoomed = h.RunUntil(() => h.View.FieldOfView <= 30f, 1f);
        Assert.InRange(zoomed, 0.25f, 0.4f);
        h.NextMorning();
        Assert.Equal(60f, h.View.FieldOfView);

        h.Quiet();
        // Raised again on purpose: the request alone must not zoom once her first capture is over.
        h.Manager.startFOV = true;
        h.Manager.hagvorTakePlayer = true;
        // The smallest angle over 60 frames is kept, since a zoom that came and went would be
        // missed by one reading at the end.
        var narrowest = 60f;
        for (var i = 0; i < 60; i++)
        {
            h.World.Step(1f / 60f);
            narrowest = MathF.Min(narrowest, h.View.FieldOfView);
        }
        Assert.Equal(60f, narrowest);
    }

    [Fact]
    public void TheBabysBiteGivesControlBackAfterSevenAndAHalfSecondsAndCostsNoDay()
    {
        var h = new Hunt().Quiet();
        h.Manager.BabyBitePlayer = true;
        h.World.RunFor(1f);
        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.True(h.Manager.playerIsBiten);
        // a second bite while one runs starts nothing
        h.Manager.BabyBitePlayer = true;
        // The second already run is added, so the total counts from the first bite. Had the second
        // bite restarted the sequence, the total would be about 8.5 and miss the range.
        var back = h.RunUntil(() => h.Body.forwardSpeed > 0f, 8f) + 1f;
        Assert.InRange(back, 7.45f, 7.6f);
        Assert.Equal((6f, 5f, 6f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.True(h.Shown(ObjectNames.JoystickParent));
        Assert.True(h.Manager.playerStopscript.Enabled);
        Assert.False(h.Manager.BabyBitePlayer);
        Assert.False(h.End.enDayStart);
        Assert.Equal(1f, h.Day.daysCounter);
    }

    [Fact]
    public void AfterTheBabysBiteOnTheFirstDayHeWalksAsTiredAsOnTheThird()
    {
        var h = new Hunt().Quiet();
        var steps = h.Manager.playerEye.GameObject.GetComponent<Footsteps>()!;
        Assert.Equal((false, false), (h.Body.day3, steps.day3));
        h.Manager.BabyBitePlayer = true;
        h.World.RunFor(8f);
        // The bite skips day two: from no flag at all he goes straight to the third day's walk, on
        // the body and the footsteps alike.
        Assert.Equal((false, true), (h.Body.day2, h.Body.day3));
        Assert.Equal((false, true), (steps.day2, steps.day3));
    }

    [Fact]
    public void ABiteWhileHeldByABearTrapGivesBackTheControlsButNotTheLegs()
    {
        var h = new Hunt().Quiet();
        // Set directly, without a trap in the world. While it is up, the end of the bite must
        // leave speed and joystick off, yet let him look around again.
        h.Controller.GetComponent<playerInBeartrap>()!.playerIsStuck = true;
        h.Manager.BabyBitePlayer = true;
        h.World.RunFor(8f);
        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.False(h.Shown(ObjectNames.JoystickParent));
        Assert.True(h.Manager.playerStopscript.Enabled);
    }

    [Theory]
    [InlineData(EnemyMode.Both, true, true)]
    [InlineData(EnemyMode.OnlyHagvor, true, false)]
    [InlineData(EnemyMode.OnlyBrumlek, false, true)]
    [InlineData(7, false, false)]
    public void TheEndOfDayResetsBothEnemiesAndSendsHomeOnlyThoseThatPlay(int mode, bool herHome, bool hisHome)
    {
        // Mode 7 is none of the named modes, so neither enemy is sent home, though both are still
        // reset.
        var h = new Hunt(HouseRun.With((SettingKeys.EnemyMode, mode))).Quiet();
        // About 2.1 units off, far beyond the 0.01 tolerance below, so standing at home and
        // standing still cannot be confused.
        var away = new Vector3(1.5f, 0f, 1.5f);
        h.Her.Transform.Position += away;
        h.Him.Transform.Position += away;
        // where they stand once their agents have settled them on the floor
        h.World.RunFor(0.2f);
        var herFrom = h.Her.Transform.Position;
        var hisFrom = h.Him.Transform.Position;
        // Both brains get every flag and a wrong timer, even the one that does not play, so a
        // reset skipped for either shows up.
        foreach (var brain in new EnemyAI[] { h.Her, h.Him })
        {
            brain.playerGetCaught = true;
            brain.hagvorHearObject = true;
            brain.hitByArrow = true;
            brain.playerInHole = true;
            brain.timer = 3f;
        }
        h.Him.brumlekSleeping = true;
        h.Manager.hagvorTakePlayer = true;
        // Stops as the counter turns to 2, before the morning switches the brains on again and
        // they move.
        h.RunUntil(() => h.Day.daysCounter == 2f, 9f);

        // The checks come in pairs: an enemy is either at the start position or exactly where it
        // stood, so being moved anywhere else fails too.
        Assert.Equal(herHome, Vector3.Distance(h.Her.Transform.Position, h.End.HagvorStartPos.Position) < 0.01f);
        Assert.Equal(!herHome, Vector3.Distance(h.Her.Transform.Position, herFrom) < 0.01f);
        Assert.Equal(hisHome, Vector3.Distance(h.Him.Transform.Position, h.End.BrumlekStartPos.Position) < 0.01f);
        Assert.Equal(!hisHome, Vector3.Distance(h.Him.Transform.Position, hisFrom) < 0.01f);
        foreach (var brain in new EnemyAI[] { h.Her, h.Him })
        {
            Assert.False(brain.Enabled);
            Assert.False(brain.playerGetCaught || brain.hagvorHearObject || brain.hitByArrow || brain.playerInHole);
            Assert.True(brain.waypointStop);
            Assert.Equal(20f, brain.timer);
        }
        Assert.False(h.Him.brumlekSleeping);
    }

    [Fact]
    public void TheEndOfDayGivesThePlayerBackHisLegsInTheMorningPlaceAndClearsTheTrapsAndTheBite()
    {
        var h = new Hunt().Quiet();
        h.Controller.GetComponent<playerInBeartrap>()!.playerIsStuck = true;
        h.Manager.spiderBitePlayer = true;
        // A bare object with the tag of a sprung trap is enough: the clearing is checked without
        // any trap script on it.
        var trap = h.World.CreateObject("BearTrap(Clone)");
        trap.Tag = Tags.BearTrapActivated;
        // Moved off first, so that the position check below cannot pass just because he never left
        // the morning place.
        h.Player.Transform.Position += new Vector3(1f, 0f, 0f);
        h.Manager.hagvorTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 2f, 9f);
        // One more frame after the counter turns, so that what the end of day completes in the
        // next frame is included.
        h.World.Step(1f / 60f);

        Assert.Equal((6f, 5f, 6f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.Equal(h.End.PlayerStartPos.Position, h.Player.Transform.Position);
        Assert.False(h.Controller.GetComponent<playerInBeartrap>()!.playerIsStuck);
        Assert.True(trap.IsDestroyed);
        Assert.False(h.Manager.soundPlaying);
        // a bite that took nobody must not hold back every explosion after it
        Assert.False(h.Manager.spiderBitePlayer);
        Assert.Equal(60f, h.View.FieldOfView);
        Assert.False(h.End.enDayStart);
    }
}

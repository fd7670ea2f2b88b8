/*
 * Checks what the old woman and the old man do once a search runs out, by setting their search
 * flags directly instead of making a noise for them to walk to. Searching prepares her in a
 * HuntArena with a trap template of its own; the tests then run until startTimerSearch falls and
 * count talk sounds, laughs or trap clones. The last test repeats the trap in a ChoreHouse, where
 * the trap laid is the house's own.
 */
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>What the old people do when a search ends: they talk, and she lays a bear trap in front of her.</summary>
public class SearchEndTests
{
    private const string Trap = "TestBearTrap";

    /// <summary>The arena's old woman, searching where she stands, as she does on arriving at a noise.</summary>
    private static HuntArena Searching(int difficulty, out EnemyAIHagvor her)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.DiffData, difficulty)));
        her = arena.Her;
        her.bearTrap = new Template(Trap, _ => { });
        her.timer = 20f;
        her.Enabled = true;
        arena.World.RunFor(0.5f);
        her.startTimerSearch = true;
        her.HagvorSearching = true;
        // The search clock starts from zero here, and the theory expects the search to end about
        // eight seconds later.
        her.timerSearch = 0f;
        return arena;
    }

    /// <summary>
    /// Each voice has three clips, numbered 1 to 3, and any of them may be picked, so their counts
    /// are added.
    /// </summary>
    private static int Talked(HuntArena arena, string voice) =>
        Enumerable.Range(1, 3).Sum(i => arena.Sounds.CountOf(voice + i));

    [Theory]
    // the player hides, the difficulty, whether a trap is laid, whether she stops to lay it
    [InlineData(false, Difficulty.Normal, true, true)]
    [InlineData(true, Difficulty.Normal, false, true)]
    [InlineData(false, Difficulty.Practice, false, false)]
    public void TenSecondsAfterHerSearchSheStopsForASecondAndLaysATrapUnlessThePlayerHides(bool hiding, int difficulty, bool lays, bool stops)
    {
        var arena = Searching(difficulty, out var her);
        var ended = arena.RunUntil(() => !her.startTimerSearch, 10f);
        Assert.InRange(ended, 7.9f, 8.1f);
        Assert.Equal(1, Talked(arena, "hagvorTalk"));
        // Set only after the search has ended, so that the search itself runs alike in all three
        // rows.
        her.playerHiding = hiding;

        var stopped = false;
        var laid = -1f;
        var start = arena.World.Time.Time;
        // The condition serves as a probe run before each step. It turns true only after 13
        // seconds, so the watch goes on after the trap is laid and she has time to walk on.
        arena.RunUntil(() =>
        {
            stopped |= her.droppingBeartrap && her.agent.Speed == 0f;
            if (laid < 0f && arena.World.Find(Trap + ObjectNames.CloneSuffix) != null)
                laid = arena.World.Time.Time - start;
            return arena.World.Time.Time - start > 13f;
        }, 14f);

        Assert.Equal(stops, stopped);
        Assert.Equal(lays, laid >= 0f);
        if (lays)
        {
            // Ten seconds after the search ends she stops, and the trap comes at the end of that
            // one-second stop, hence about eleven.
            Assert.InRange(laid, 10.9f, 11.1f);
            var trap = arena.World.Find(Trap + ObjectNames.CloneSuffix)!;
            Assert.True(Vector3.Distance(trap.Transform.Position, her.bearTrapSP.Position) < 1.5f, "in front of her feet");
        }
        Assert.False(her.droppingBeartrap, "she walks on");
    }

    [Fact]
    public void HeTalksAtTheEndOfHisSearchAndLaughsTheFirstTimeHeChasesThePlayerHeSees()
    {
        var arena = new HuntArena();
        var him = arena.Him;
        him.timer = 20f;
        him.Enabled = true;
        arena.World.RunFor(0.5f);
        him.startTimerSearch = true;
        him.HagvorSearching = true;
        arena.RunUntil(() => !him.startTimerSearch, 10f);
        Assert.Equal(1, Talked(arena, "brumlekTalk"));

        // the player walks up in front of him: he sees him and comes for him, laughing once
        var ahead = him.brumlekEye.Position + HuntArena.Flat(him.brumlekEye.Forward) * 6f;
        // Only X and Z are taken from the eye; the feet go on the floor at height 0.
        arena.PlacePlayer(new Vector3(ahead.X, 0f, ahead.Z));
        arena.RunUntil(() => him.hagvorIsFollow && him.HagvorMoving, 3f);
        arena.World.RunFor(1f);
        // Either laugh will do, but the extra second run before this would also bring out a second
        // one.
        Assert.Equal(1, arena.Sounds.CountOf("brumlekLaugh1") + arena.Sounds.CountOf("brumlekLaugh2"));
    }

    [Fact]
    public void InTheHouseTheTrapSheLaysIsTheHousesBearTrapOnTheFloorBeforeHerFeet()
    {
        var h = new ChoreHouse(her: true);
        var her = h.Her;
        her.startTimerSearch = true;
        her.HagvorSearching = true;
        her.timerSearch = 0f;
        // In the arena the search takes about 8 seconds and the trap about 11 more, 19 together,
        // so 25 leaves some slack.
        h.RunUntil(() => h.World.Find("BearTrap" + ObjectNames.CloneSuffix) != null, 25f);
        var trap = h.World.Find("BearTrap" + ObjectNames.CloneSuffix);
        Assert.NotNull(trap);
        Assert.Equal("beartrap", trap.Tag);
        h.World.RunFor(1.5f);
        Assert.True(MathF.Abs(trap.Transform.Position.Y - her.Transform.Position.Y) < 0.3f, $"it lies on her floor: {trap.Transform.Position} by her {her.Transform.Position}");
    }
}

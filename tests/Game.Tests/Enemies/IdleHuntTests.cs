using FiveDays.Game.Common;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// The hunt never stalls: a player who stands idle by his bed is found and caught five times, and the game over comes,
/// on every difficulty. An old person that stopped for good (cut off on a stair seam, held at a door, waiting on a
/// target it never reaches) would leave him in peace for the rest of the game.
/// </summary>
public sealed class IdleHuntTests : IClassFixture<IdleRuns>
{
    public const double GameOverWithinMinutes = 40.0;
    public const double StillAtMostSeconds = 120.0;

    private static readonly int[] seeds = [2, 3, 4];
    private static readonly int[] difficulties = [Difficulty.Normal, Difficulty.Easy, Difficulty.Hard, Difficulty.Extreme];

    private readonly IdleRuns runs;

    public IdleHuntTests(IdleRuns runs) => this.runs = runs;

    public static IEnumerable<(int Seed, int Difficulty)> Runs() =>
        from seed in seeds from difficulty in difficulties select (seed, difficulty);

    public static TheoryData<int, int> Cases()
    {
        var data = new TheoryData<int, int>();
        foreach (var (seed, difficulty) in Runs())
            data.Add(seed, difficulty);
        return data;
    }

    [Trait("Category", "LongPath")]
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AnIdlePlayerIsCaughtDayAfterDayUntilTheGameOverAndNobodyStandsStillForMinutes(int seed, int difficulty)
    {
        var run = await runs.Of(seed, difficulty);
        Assert.True(run.LongestStill <= StillAtMostSeconds, $"an old person stood still: {run}");
        Assert.True(run.GameOverMinutes is <= GameOverWithinMinutes, $"no game over in time: {run}");
        // five captures: days 2 to 5 and the sixth, which is the game over
        Assert.Equal([1, 2, 3, 4, 5, 6], run.Days.Select(d => d.Day));
        Assert.True(run.Errors.Count == 0, string.Join("\n", run.Errors.Take(3)));
    }
}

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// Every idle run of <see cref="IdleHuntTests"/>, each on a thread of its own from the moment the class's first case
/// asks: xunit runs the cases of a table one after another, so the table costs its longest run instead of the sum.
/// </summary>
public sealed class IdleRuns
{
    private readonly Dictionary<(int Seed, int Difficulty), Task<IdleRun>> runs = new();

    public IdleRuns()
    {
        foreach (var (seed, difficulty) in IdleHuntTests.Runs())
            runs[(seed, difficulty)] = Task.Factory.StartNew(
                () => new IdleRun(seed, difficulty, IdleHuntTests.GameOverWithinMinutes, IdleHuntTests.StillAtMostSeconds),
                TaskCreationOptions.LongRunning);
    }

    public Task<IdleRun> Of(int seed, int difficulty) => runs[(seed, difficulty)];
}

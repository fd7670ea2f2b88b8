using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The spot on the main stair where the old people used to stop for good: a seam between two treads.</summary>
public class StairStopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOldPersonWhoStopsOnAStairSeamWalksOnBeforeTheWatchdogRunsOut(bool her)
    {
        var run = HouseRun.AfterStart();
        EnemyAI brain = her ? run.Day.Hagvor.Required<EnemyAIHagvor>() : run.Day.Brumlek.Required<EnemyAIBrumlek>();
        var seam = new Vector3(1.3f, 0.875f, -1.7f);
        brain.Transform.Position = seam;
        run.World.Step(1f / 60f);
        // walking on at once, or after a wait where it takes the seam for its goal, or when the stand-still watchdog
        // sends it on 40 s later
        var took = run.RunUntil(() => Vector3.Distance(brain.Transform.Position, seam) > 1.5f, 45f);
        Assert.True(took < 45f, $"{brain.GameObject.Name} stood at {brain.Transform.Position}, {brain.State}, bound for {brain.target?.GameObject.Name}");
    }
}

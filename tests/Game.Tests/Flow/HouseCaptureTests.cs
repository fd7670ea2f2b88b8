using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;

namespace FiveDays.Game.Tests.Flow;

/// <summary>A whole capture in the real house, from the first morning to the next, with nothing set by hand.</summary>
public class HouseCaptureTests
{
    [Fact]
    public void AnIdlePlayerIsCaughtTheDayCountsUpAndTheHouseIsResetForTheMorning()
    {
        // where the old people walk is drawn at random: with this seed one of them comes by the bedroom early
        var run = HouseRun.AfterStart(seed: 2);
        var w = run.World;
        w.RunFor(0.5f);
        var player = w.Find(ObjectNames.Player)!;
        var body = player.GetComponent<FPSControllerNEW>()!;
        var manager = player.GetComponent<playerCaught>()!;
        var gc = w.Find(ObjectNames.GameController)!;
        var end = gc.GetComponent<endDay>()!;
        var her = w.Find(ObjectNames.HagvorParent)!.GetComponent<EnemyAIHagvor>()!;
        var him = w.Find(ObjectNames.BrumlekParent)!.GetComponent<EnemyAIBrumlek>()!;
        var doors = gc.GetComponent<resetDay>()!;
        var houseDoors = typeof(resetDay).GetFields()
            .Where(f => f.Name.StartsWith("door", StringComparison.Ordinal))
            .Select(f => (f.GetValue(doors) as GameObject)?.GetComponent<OpenCloseDoors>())
            .OfType<OpenCloseDoors>()
            .ToList();
        Assert.NotEmpty(houseDoors);
        Assert.True(run.IsOn(run.Day.joystick));

        // he stands where he woke up, touching nothing, until one of them finds him
        run.RunUntil(() => manager.hagvorTakePlayer || manager.brumlekTakePlayer, 600f);
        Assert.True(manager.hagvorTakePlayer || manager.brumlekTakePlayer, "an old person finds the idle player");
        Assert.True(her.playerGetCaught && him.playerGetCaught);
        w.Step(1f / 60f);
        Assert.Equal((0f, 0f, 0f), (body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
        Assert.False(run.IsOn(run.Day.joystick));
        Assert.Equal(1f, run.Day.daysCounter);

        run.RunUntil(() => run.Day.daysCounter == 2f, 10f);
        Assert.Equal(2f, run.Day.daysCounter);
        // the reset: the player in bed at his morning place, both old people at home and switched off until he wakes
        Assert.False(run.IsOn(player));
        Assert.Equal(end.PlayerStartPos.Position, player.Transform.Position);
        Assert.True(Vector3.Distance(end.HagvorStartPos.Position, her.Transform.Position) < 0.01f);
        Assert.True(Vector3.Distance(end.BrumlekStartPos.Position, him.Transform.Position) < 0.01f);
        Assert.False(her.Enabled || him.Enabled);
        Assert.False(her.playerGetCaught || him.playerGetCaught || her.hagvorIsFollow || him.hagvorIsFollow);
        Assert.False(end.enDayStart);
        w.RunFor(2f);
        Assert.All(houseDoors, d => Assert.False(d.DoorOpen, $"{d.Name} is closed for the morning"));

        // the second morning: he wakes with his legs and the hunt starts again
        run.RunUntil(() => run.IsOn(player) && her.Enabled, 25f);
        Assert.True(run.IsOn(player));
        Assert.True(her.Enabled && him.Enabled);
        w.RunFor(0.5f);
        Assert.Equal((6f, 5f, 6f), (body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
        Assert.True(run.IsOn(run.Day.joystick));
        Assert.False(manager.hagvorTakePlayer || manager.brumlekTakePlayer);
    }
}

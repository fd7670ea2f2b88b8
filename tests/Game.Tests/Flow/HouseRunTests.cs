using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Flow;

public class HouseRunTests
{
    [Fact]
    public void TheHouseRunsForMinutesOfPlayWithoutAnError()
    {
        var run = new HouseRun(HouseRun.With((SettingKeys.DiffData, Difficulty.Normal)));
        run.World.RunFor(HouseRun.FirstWakeUpEnds + 1f);
        Assert.True(run.IsOn(run.Day.joystick));

        // walk, turn and crouch about the house for three minutes
        var input = run.World.Input;
        for (var second = 0; second < 180; second++)
        {
            input.MoveKeys = (second % 6) switch
            {
                0 or 1 => new Vector2(0f, 1f),
                2 => new Vector2(1f, 1f),
                3 => new Vector2(-1f, 0f),
                4 => new Vector2(0f, -1f),
                _ => Vector2.Zero,
            };
            input.LookRate = second % 4 == 0 ? new Vector2(480f, second % 8 == 0 ? 180f : -180f) : Vector2.Zero;
            if (second % 20 == 10)
                input.SetKey("C", true);
            run.World.RunFor(1f);
            input.SetKey("C", false);
        }
        input.MoveKeys = Vector2.Zero;

        var errors = run.World.Log.History.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(run.World.Log.ErrorCount == 0, string.Join("\n", errors.Take(3)));
        // the old people can catch him often enough in three minutes to end the fifth day and leave the house
        if (run.World.SceneName == SceneCatalog.House)
            Assert.True(float.IsFinite(run.Day.Player.Transform.Position.Y));
    }
}

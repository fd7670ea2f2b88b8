using System.Reflection;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

public class HouseRunTests
{
    [Theory]
    [InlineData(Difficulty.Normal, 0)]
    [InlineData(Difficulty.Extreme, 1)]
    public void The_fast_start_leaves_the_house_as_the_played_start_does(int difficulty, int nightmare)
    {
        HouseRun Run() => new(HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.NightMareOnOff, nightmare)));
        var played = Run();
        var her = played.Day.Hagvor.GetComponent<FiveDays.Game.Enemies.EnemyAIHagvor>()!;
        played.RunUntil(() => her.Enabled, HouseRun.FirstWakeUpEnds + 1f);
        var fast = Run();
        fast.PlayStart();

        var a = State(played.World);
        var b = State(fast.World);
        var first = Enumerable.Range(0, Math.Min(a.Count, b.Count)).FirstOrDefault(i => a[i] != b[i], -1);
        Assert.True(a.Count == b.Count && first < 0, first < 0 ? $"{a.Count} against {b.Count} lines" : $"played: {a[first]}\nfast:   {b[first]}");
        Assert.True(fast.IsOn(fast.Day.joystick));
        Assert.Equal(played.World.Time.UnscaledTime, fast.World.Time.UnscaledTime, 0.3f);
        Assert.Equal(played.World.Time.Time, fast.World.Time.Time, 0.3f);
    }

    /// <summary>
    /// Every object's place, switch and tag, every component's switch and plain values, to the centimetre, and which
    /// sounds play; the alphas of the fades, which stop a frame's step short of their end, are left out, and so are
    /// the creatures, which live through the start on their own clocks (the baby sleeps, the ghost girl reaches):
    /// their phase at the handover depends on the frame the start ends in.
    /// </summary>
    private static List<string> State(World world)
    {
        static string Value(object v) => v is float f ? f.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) : $"{v}";
        var lines = new List<string>();
        foreach (var go in world.Objects.All)
        {
            if (go.Transform.Root.GameObject.Name == HouseCreatures.Root)
                continue;
            var p = go.Transform.Position;
            var q = go.Transform.Rotation;
            lines.Add($"{SceneCheck.PathOf(go)} {go.ActiveSelf} {go.Tag} {Value(p.X)} {Value(p.Y)} {Value(p.Z)} {Value(q.X)} {Value(q.Y)} {Value(q.Z)}");
            foreach (var c in go.Components)
            {
                if (c is Graphic)
                    continue;
                var values = c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
                    .Where(f => f.FieldType.IsPrimitive || f.FieldType == typeof(string) || f.FieldType.IsEnum)
                    .Select(f => $"{f.Name}={Value(f.GetValue(c)!)}");
                var playing = c is AudioSource { IsPlaying: true } ? " playing" : "";
                lines.Add($"  {c.GetType().Name} {c.Enabled}{playing} {string.Join(" ", values)}");
            }
        }
        return lines;
    }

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

using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// The real house played as `--headless --seed N` plays it, 60 frames a second from the start, by a player who
/// never touches anything: he stands by his bed while the old people hunt, until the game over begins, an old
/// person has stood still too long, or the time is up. It notes what a watcher would: the day each capture began,
/// and the longest time each old person stood in one spot when not at a chore.
/// </summary>
public sealed class IdleRun
{
    public const float Frame = 1f / 60f;

    /// <summary>How far an old person must get from where it stood to count as walking on (jittering in place does not).</summary>
    public const float StillRadius = 0.5f;

    /// <summary>How near its chore's place an old person must be to count as at the chore.</summary>
    public const float ChoreReach = 2f;

    public IdleRun(int seed, int difficulty, double maxMinutes, double maxStillSeconds)
    {
        Seed = seed;
        Difficulty = difficulty;
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingKeys.DiffData, difficulty);
        var world = new World(settings, seed, new SilentAudioBackend(), assets: TestAssets.Shared);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        var gc = world.Find(ObjectNames.GameController)!;
        var day = gc.Required<startNewDay>();
        var dead = gc.Required<playerDead>();
        EnemyAI[] brains = [day.Hagvor.Required<EnemyAIHagvor>(), day.Brumlek.Required<EnemyAIBrumlek>()];
        var anchor = new Vector3[brains.Length];
        var since = new double[brains.Length];
        var counted = day.daysCounter;
        while (!dead.endSceneRunning && world.SceneName == SceneCatalog.House)
        {
            var now = world.Time.TimeAsDouble;
            if (now >= maxMinutes * 60.0)
                break;
            world.Step(Frame);
            now = world.Time.TimeAsDouble;
            if (day.daysCounter != counted)
            {
                counted = day.daysCounter;
                Days.Add(((int)counted, now / 60.0));
            }
            for (var i = 0; i < brains.Length; i++)
            {
                var b = brains[i];
                var p = b.Transform.Position;
                // switched off between a capture and the next wake-up, or busy at a chore where the chore is: standing is
                // what it should do (a chore begun far from its place, on arriving where no path led on, is no excuse)
                var atChore = b.State == EnemyState.Chore && b.target.Exists() && Vector3.Distance(p, b.target.Position) < ChoreReach;
                if (!b.Enabled || atChore || Vector3.Distance(p, anchor[i]) > StillRadius)
                {
                    anchor[i] = p;
                    since[i] = now;
                    continue;
                }
                var still = now - since[i];
                if (still > LongestStill)
                {
                    LongestStill = still;
                    Stood = $"{b.GameObject.Name} at ({p.X:F2}, {p.Y:F2}, {p.Z:F2}), {b.State}, target {b.target?.GameObject.Name ?? "none"}, from minute {since[i] / 60.0:F1}";
                }
            }
            if (LongestStill > maxStillSeconds)
                break;
        }
        if (dead.endSceneRunning)
            GameOverMinutes = world.Time.TimeAsDouble / 60.0;
        Errors = world.Log.History.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
    }

    public int Seed { get; }
    public int Difficulty { get; }

    /// <summary>Game minutes at which the game over began; null when it did not.</summary>
    public double? GameOverMinutes { get; }

    /// <summary>Each day as it was counted, and the game minute it was (day 1 at the start, the sixth is the game over).</summary>
    public List<(int Day, double Minutes)> Days { get; } = new();

    public double LongestStill { get; private set; }
    public string Stood { get; private set; } = "nobody";
    public List<string> Errors { get; }

    public override string ToString() =>
        $"seed {Seed}, difficulty {Difficulty}: game over at {(GameOverMinutes is { } m ? $"{m:F1} min" : "none")}; days counted at " +
        $"[{string.Join(", ", Days.Select(d => $"{d.Day} at {d.Minutes:F1}"))}] min; " +
        $"longest still {LongestStill:F0} s: {Stood}";
}

using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Flow;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The real house scene, headless, with its settings and sounds in reach.</summary>
public sealed class HouseRun
{
    public const float FirstWakeUpEnds = 5f + 1f + 2f + 1f + 11f;

    public HouseRun(MemorySettingsStore settings = null, int seed = 7)
    {
        Settings = settings ?? new MemorySettingsStore();
        Sounds = new RecordingAudioBackend();
        World = new World(Settings, seed, Sounds);
        SceneCatalog.Register(World);
        World.Start(SceneCatalog.House);
    }

    public World World { get; }
    public MemorySettingsStore Settings { get; }
    public RecordingAudioBackend Sounds { get; }

    public startNewDay Day => World.Find("GameController").GetComponent<startNewDay>();

    public bool IsOn(GameObject go) => go != null && go.ActiveInHierarchy;

    /// <summary>Runs frames until the condition holds or the time runs out; returns the game time it took.</summary>
    public float RunUntil(Func<bool> condition, float maxSeconds)
    {
        var start = World.Time.Time;
        while (!condition() && World.Time.Time - start < maxSeconds)
            World.Step(1f / 60f);
        return World.Time.Time - start;
    }

    public static MemorySettingsStore With(params (string Key, int Value)[] values)
    {
        var s = new MemorySettingsStore();
        foreach (var (k, v) in values)
            s.SetInt(k, v);
        return s;
    }
}

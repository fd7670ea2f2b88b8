using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Flow;

/// <summary>
/// The real house scene, headless, with its settings and sounds in reach. A test that needs the house after its
/// 20 s start begins from <see cref="AfterStart"/> rather than stepping through the start at 60 frames a second.
/// </summary>
public sealed class HouseRun
{
    public const float FirstWakeUpEnds = 5f + 1f + 2f + 1f + 11f;

    public HouseRun(MemorySettingsStore? settings = null, int seed = 7)
    {
        Settings = settings ?? new MemorySettingsStore();
        Sounds = new RecordingAudioBackend();
        World = new World(Settings, seed, Sounds, assets: TestAssets.Shared);
        SceneCatalog.Register(World);
        World.Start(SceneCatalog.House);
    }

    public World World { get; }
    public MemorySettingsStore Settings { get; }
    public RecordingAudioBackend Sounds { get; }

    public startNewDay Day => World.Find("GameController")!.GetComponent<startNewDay>()!;

    /// <summary>
    /// Sends away whoever would chase or bite the player (both old people and the baby), for a test that plays
    /// something else through and should not end in a capture.
    /// </summary>
    public void SendHuntersAway()
    {
        foreach (var name in new[] { ObjectNames.HagvorParent, ObjectNames.BrumlekParent, ObjectNames.PallidraBaby })
            World.Find(name)?.SetActive(false);
    }

    /// <summary>The house on its first morning: built, and its start played by the game's own routines.</summary>
    public static HouseRun AfterStart(MemorySettingsStore? settings = null, int seed = 7)
    {
        var run = new HouseRun(settings, seed);
        run.PlayStart();
        return run;
    }

    /// <summary>
    /// Plays the house start through to the frame in which it gives the player his controls and lets the old people
    /// loose, in frames of a quarter of a second (the longest the clock takes) instead of a sixtieth. Until then the
    /// player is switched off and both brains are disabled, so the physics steps that the long frames drop move
    /// nothing: the house ends as the 60 Hz start leaves it, both clocks included (a test holds this), at a twentieth
    /// of the cost. The next frame is the test's own.
    /// </summary>
    public void PlayStart() => PlayStart(World);

    /// <summary>The fast start of <see cref="PlayStart()"/> for a house built on a world of the test's own.</summary>
    public static void PlayStart(World world)
    {
        var her = world.Find("GameController")!.GetComponent<startNewDay>()!.Hagvor.GetComponent<EnemyAIHagvor>()!;
        // from now: a house loaded again later in a run starts from its own load
        var from = world.Time.Time;
        while (!her.Enabled)
        {
            if (world.Time.Time - from > 2f * FirstWakeUpEnds)
                throw new InvalidOperationException("the house start never let the old woman loose");
            world.Step(Clock.MaximumDeltaTime);
        }
    }

    public bool IsOn(GameObject go) => go != null && go.ActiveInHierarchy;

    /// <summary>Runs frames until the condition holds or the time runs out; returns the game time it took.</summary>
    public float RunUntil(Func<bool> condition, float maxSeconds)
    {
        // in double: late in a run a float clock would blur the difference by a few millionths
        var start = World.Time.TimeAsDouble;
        while (!condition() && World.Time.TimeAsDouble - start < maxSeconds)
            World.Step(1f / 60f);
        return (float)(World.Time.TimeAsDouble - start);
    }

    public static MemorySettingsStore With(params (string Key, int Value)[] values)
    {
        var s = new MemorySettingsStore();
        foreach (var (k, v) in values)
            s.SetInt(k, v);
        return s;
    }
}

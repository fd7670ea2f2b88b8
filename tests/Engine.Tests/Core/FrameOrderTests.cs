/*
 * Pins the order of the phases inside World.Step and the number of physics steps a frame gets. The
 * tests build a small world, advance it by hand with Step or RunFor, and then read either the
 * "name:hook" lines a HookRecorder wrote or the delta times a probe collected. The first test
 * follows one crowded frame from input to scene load, and the others vary frame length and time
 * scale. Where set-up would add lines of its own, the log is cleared before the frames that count.
 */
using System.Collections;
using FiveDays.Engine.Core;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.Core;

public class FrameOrderTests
{
    private const float Fixed = Clock.FixedStep;

    [Fact]
    public void OneFrameRunsItsPhasesInTheOrderTheGameReliesOn()
    {
        var world = new World(seed: 1);
        var log = new List<string>();
        // Focus is lost and stepped once before any recorder exists. Regaining it later is then a
        // real change, and the pause itself leaves no line in the log.
        world.Input.Focused = false;
        world.Step(Fixed);
        // The next scene's recorder writes to the same list, so its hooks can be ordered against
        // those of the old scene.
        world.Scenes.Register("Next", w => w.CreateObject("fresh").AddComponent<HookRecorder>().Log = log);
        GameObject a = null!;
        world.Build(() =>
        {
            var canvas = world.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            a = world.CreateObject("a", canvas.Transform);
            var rt = a.AddComponent<RectTransform>();
            // The press at (10, 10) has to land on this object, or "a:pointer" would be missing
            // from the log.
            rt.Stretch();
            a.AddComponent<Image>();
            a.AddComponent<HookRecorder>().Log = log;
        });
        var recorder = a.GetComponent<HookRecorder>()!;
        // The routine runs to its first yield inside this call and logs nothing, so its first line
        // comes from the measured frame.
        recorder.StartCoroutine(EveryFrame(log));
        // Drops the awake and enable lines of the build. Start is still to come, because no frame
        // has run since.
        log.Clear();

        // one frame of exactly one physics step, with a press, a focus change, a destroy and a load asked for
        world.Input.SetPointer(0, new Vector2(10, 10), true);
        world.Input.Focused = true;
        // Both requests are made in the middle of the frame. The routine line that follows
        // "a:asks" shows that neither takes effect at once.
        recorder.OnUpdate = () =>
        {
            log.Add("a:asks");
            world.Destroy(a);
            world.LoadScene("Next");
            recorder.OnUpdate = null;
        };
        world.Step(Fixed);

        Assert.Equal(new[]
        {
            "a:resume",         // input snapshot: focus regained is the application resume
            "a:pointer",        // UI events, before any game step sees the frame
            "a:start",          // new components start before their first physics step
            "a:fixed",
            "a:update",
            "a:asks",
            "routine",          // routines resume after the updates
            "a:disable",        // destroys at the end of the frame...
            "a:destroy",
            "fresh:awake",      // ...then the scene load
            "fresh:enable",
            "fresh:loaded 0",
        }, log);
    }

    private static IEnumerator EveryFrame(List<string> log)
    {
        while (true)
        {
            yield return null;
            log.Add("routine");
        }
    }

    /// <summary>
    /// Each row covers one second, for example 200 frames of 0.005 s, so the same 50 physics steps
    /// are due at any frame rate.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(0.02f, 50, 50)]
    [InlineData(0.005f, 200, 50)]
    public void PhysicsStepsFollowScaledTimeAtAnyFrameRate(float frame, int frames, int steps)
    {
        var world = new World(seed: 1);
        var log = new List<string>();
        world.Build(() => world.CreateObject("body").AddComponent<HookRecorder>().Log = log);
        for (var i = 0; i < frames; i++)
            world.Step(frame);
        // One step fewer is accepted, since rounding in the summed float times can leave the last
        // step just short of due.
        Assert.InRange(log.Count(l => l == "body:fixed"), steps - 1, steps);
        Assert.Equal(frames, log.Count(l => l == "body:update"));
    }

    [Fact]
    public void TimeScaleZeroRunsNoPhysicsStepButKeepsTheUpdatesAndTheUnscaledClock()
    {
        var world = new World(seed: 1);
        var log = new List<string>();
        world.Build(() => world.CreateObject("body").AddComponent<HookRecorder>().Log = log);
        // This step gets the start hook out of the way and puts 0.02 s on both clocks, hence 0.02
        // + 1 = 1.02 in the last check.
        world.Step(Fixed);
        world.Time.TimeScale = 0f;
        log.Clear();
        var before = world.Time.TimeAsDouble;

        world.RunFor(1f);

        Assert.DoesNotContain("body:fixed", log);
        Assert.Equal(60, log.Count(l => l == "body:update"));
        Assert.Equal(before, world.Time.TimeAsDouble);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(1f / 60f, world.Time.UnscaledDeltaTime, 5);
        Assert.Equal(1.02, world.Time.UnscaledTimeAsDouble, 3);
    }

    [Fact]
    public void InsideAPhysicsStepTheDeltaTimeIsTheFixedStep()
    {
        var world = new World(seed: 1);
        var seen = new List<float>();
        world.Build(() => world.CreateObject("probe").AddComponent(new DeltaProbe(seen)));
        // 0.05 s holds two whole steps of 0.02 s with 0.01 s left over, so two fixed readings come
        // before the one from Update.
        world.Step(0.05f);
        Assert.Equal(new[] { Fixed, Fixed, 0.05f }, seen);
    }

    /// <summary>
    /// Both hooks add to one list, so a single comparison checks the values and their order.
    /// </summary>
    private sealed class DeltaProbe : Component
    {
        private readonly List<float> seen;
        public DeltaProbe(List<float> seen) => this.seen = seen;
        public override void FixedUpdate() => seen.Add(Time.DeltaTime);
        public override void Update() => seen.Add(Time.DeltaTime);
    }

    [Fact]
    public void AStalledFrameIsCutSoBodiesDoNotLeapAndTheCountDoesNotPileUp()
    {
        var world = new World(seed: 1);
        var log = new List<string>();
        world.Build(() => world.CreateObject("body").AddComponent<HookRecorder>().Log = log);
        // Uncut, five seconds would mean 250 physics steps of 0.02 s in one frame.
        world.Step(5f);
        Assert.Equal(Clock.MaximumDeltaTime, world.Time.UnscaledDeltaTime);
        Assert.InRange(log.Count(l => l == "body:fixed"), 1, 13);
        log.Clear();
        // If the time cut off were kept as a debt, this short frame would have to work through it.
        // Two steps leave room for the one now due and a remainder.
        world.Step(Fixed);
        Assert.InRange(log.Count(l => l == "body:fixed"), 0, 2);
    }
}

/*
 * Checks that an AllocationMeter attached to a world charges allocated bytes to the component and
 * object that caused them. The scene holds one component that allocates in Update, one that
 * allocates nothing and one that allocates in a coroutine. The world first runs with the meter on,
 * then the meter is reset and exactly ten frames are measured, so the expected call counts and
 * byte ranges can be stated.
 */
using System.Collections;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class AllocationMeterTests
{
    private sealed class Allocates : Component
    {
        public int PerUpdate;
        public object? Kept;

        public override void Update() => Kept = new byte[PerUpdate];
    }

    /// <summary>
    /// Allocates nothing, so its updates must not show up among the entries.
    /// </summary>
    private sealed class Steady : Component
    {
        public int Count;

        public override void Update() => Count++;
    }

    private sealed class RoutineOwner : Component
    {
        public object? Kept;

        public IEnumerator Loop()
        {
            while (true)
            {
                // One small array per pass, and the yield below ends the pass, so the routine
                // allocates once per frame.
                Kept = new int[16];
                yield return null;
            }
        }
    }

    [Fact]
    public void EachPartCountsWhatItAllocatedItselfUnderItsComponentAndObject()
    {
        var world = new World(seed: 1);
        Allocates greedy = null!;
        RoutineOwner owner = null!;
        world.Scenes.Register("S", w =>
        {
            var holder = w.CreateObject("Holder");
            // Created under Holder so that the owner's text has to show the whole path and not
            // just the object's own name.
            greedy = w.CreateObject("Greedy", holder.Transform).AddComponent<Allocates>();
            greedy.PerUpdate = 1000;
            w.CreateObject("Calm").AddComponent<Steady>();
            owner = w.CreateObject("Looper").AddComponent<RoutineOwner>();
        });
        world.Start("S");
        world.Step(1 / 60f);
        owner.StartCoroutine(owner.Loop());
        var meter = new AllocationMeter();
        world.Meter = meter;
        world.RunFor(0.5f);
        // Drops what the first half second recorded, so that one-time start-up allocations do not
        // blur the ten measured frames.
        meter.Reset();

        world.RunFor(10 / 60f);

        var entries = meter.Entries();
        var update = Assert.Single(entries, e => e.Part == "update");
        Assert.Equal("Allocates on 'Holder/Greedy'", update.Owner);
        Assert.Equal(10, update.Calls);
        // Ten arrays of 1000 bytes plus a small object header each. The upper bound leaves less
        // than 100 bytes of overhead per call.
        Assert.InRange(update.Bytes, 10 * 1000, 10 * 1100);
        var routine = Assert.Single(entries, e => e.Part == "routine");
        Assert.Equal("RoutineOwner on 'Looper'", routine.Owner);
        Assert.Equal(10, routine.Calls);
        // the routine step's bytes are its owner's, not the routine phase's around it, nor the frame's
        Assert.DoesNotContain(entries, e => e.Owner == "the engine");
        Assert.Equal(entries.Sum(e => e.Bytes), meter.TotalBytes);
        Assert.Contains("update of Allocates on 'Holder/Greedy'", meter.Report());

        meter.Reset();
        Assert.Empty(meter.Entries());
        Assert.Equal(0, meter.TotalBytes);
    }
}

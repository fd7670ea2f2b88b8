/*
 * Steps a two-scene world by hand and shows the collector its state after each step, checking that
 * a full garbage collection follows a scene change once and a first scene not at all.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Desktop.Tests;

public class LoadCollectorTests
{
    [Fact]
    public void AFullCollectionFollowsEachSceneThatReplacedAnotherOnce()
    {
        var world = new World(seed: 1);
        world.Scenes.Register("A", w => w.CreateObject("a"));
        world.Scenes.Register("B", w => w.CreateObject("b"));
        world.Start("A");
        var collector = new LoadCollector();

        // the run's first scene replaced nothing
        world.Step(1f / 60f);
        collector.FrameEnded(world);
        Assert.Equal(0, collector.Collections);

        world.LoadScene("B");
        world.Step(1f / 60f);
        // Read after the step, so a collection during the load itself cannot satisfy the check
        // below.
        var full = GC.CollectionCount(GC.MaxGeneration);
        collector.FrameEnded(world);
        Assert.Equal(1, collector.Collections);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > full);

        world.Step(1f / 60f);
        collector.FrameEnded(world);
        Assert.Equal(1, collector.Collections);
    }
}

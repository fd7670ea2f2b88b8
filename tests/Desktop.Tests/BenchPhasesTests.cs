using FiveDays.Engine.Core;
using FiveDays.Game.Scenes;

namespace FiveDays.Desktop.Tests;

/// <summary>The bench's split of a run into the wake-up and the seconds of play it times, on a clock of the test's own.</summary>
public class BenchPhasesTests
{
    /// <summary>Frames of the given length, with control from the given time on; returns the kind of each frame.</summary>
    private static List<BenchPhases.Kind> Run(BenchPhases phases, double frameSeconds, double controlAt, double until)
    {
        var kinds = new List<BenchPhases.Kind>();
        for (var i = 0; i * frameSeconds <= until + 1e-9 && !phases.Done; i++)
            kinds.Add(phases.FrameEnded(i * frameSeconds, i * frameSeconds >= controlAt - 1e-9));
        return kinds;
    }

    [Fact]
    public void PlayIsTimedFromTheFrameThePlayerHasControlAndTheWakeUpIsCountedApart()
    {
        var phases = new BenchPhases(playSeconds: 10, controlWaitSeconds: 60);
        // 20 frames a second; control comes with the frame that ends at 20 s
        var kinds = Run(phases, 0.05, controlAt: 20, until: 100);

        Assert.Equal(BenchPhases.Kind.First, kinds[0]);
        Assert.Equal(400, phases.WakeUpFrames);
        Assert.Equal(20.0, phases.WakeUpSeconds, 6);
        Assert.Equal(20.0, phases.WakeUpFramesPerSecond, 6);
        Assert.Equal(200, phases.PlayFrames);
        Assert.Equal(10.0, phases.PlayedSeconds, 6);
        Assert.Equal(20.0, phases.PlayFramesPerSecond, 6);
        Assert.True(phases.Done);
        Assert.False(phases.WithoutControl);
        Assert.Equal(20.0, phases.ControlAfterSeconds, 6);
        // the bench ended once 10 s of play were timed, not 10 s after the first frame
        Assert.Equal(30.0, (kinds.Count - 1) * 0.05, 6);
        Assert.Equal(kinds.Count - 401, kinds.Count(k => k == BenchPhases.Kind.Play));
        Assert.Equal("10.0 s of play, from 20.0 s after the first frame, when the player had control", phases.Describe());
    }

    [Fact]
    public void AWakeUpFasterThanTheFramesCountsNoPlayFrameTwice()
    {
        // slow frames (4 a second) and control in the second frame after the first
        var phases = new BenchPhases(10, 60);
        var kinds = Run(phases, 0.25, controlAt: 0.5, until: 100);
        Assert.Equal(new[] { BenchPhases.Kind.First, BenchPhases.Kind.WakeUp, BenchPhases.Kind.WakeUp, BenchPhases.Kind.Play }, kinds.Take(4));
        Assert.Equal(2, phases.WakeUpFrames);
        Assert.Equal(40, phases.PlayFrames);
        Assert.Equal(phases.PlayFrames, kinds.Count(k => k == BenchPhases.Kind.Play));
    }

    [Fact]
    public void ASceneWithControlAtOnceIsPlayFromItsFirstFrame()
    {
        var phases = new BenchPhases(10, 60);
        Run(phases, 0.1, controlAt: 0, until: 100);
        Assert.Equal(0, phases.WakeUpFrames);
        Assert.Equal(100, phases.PlayFrames);
        Assert.Equal("10.0 s of play, from the first frame: the player had control at once", phases.Describe());
    }

    [Fact]
    public void WithoutControlPlayIsTimedAllTheSameAfterTheWaitAndSaysSo()
    {
        var phases = new BenchPhases(10, 60);
        Run(phases, 0.5, controlAt: double.PositiveInfinity, until: 200);
        Assert.True(phases.Done);
        Assert.True(phases.WithoutControl);
        Assert.Equal(60.0, phases.ControlAfterSeconds, 6);
        Assert.Equal(20, phases.PlayFrames);
        Assert.Contains("no control", phases.Describe());
    }

    [Fact]
    public void ARunThatEndsEarlySaysWhatItTimed()
    {
        var inWakeUp = new BenchPhases(10, 60);
        Run(inWakeUp, 0.5, controlAt: 20, until: 5);
        Assert.False(inWakeUp.Playing);
        Assert.Equal(0, inWakeUp.PlayFrames);
        Assert.Equal("no play: the run ended 5.0 s into the wake-up, before the player had control", inWakeUp.Describe());

        var inPlay = new BenchPhases(10, 60);
        Run(inPlay, 0.5, controlAt: 2, until: 5);
        Assert.False(inPlay.Done);
        Assert.Equal("3.0 s of play (the run ended early), from 2.0 s after the first frame, when the player had control", inPlay.Describe());
    }

    [Fact]
    public void InTheHouseThePlayerHasControlWhenTheFirstWakeUpEndsAndNotBefore()
    {
        var world = new World(seed: 3);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        world.Step(1f / 60f);
        var seconds = 1f / 60f;
        while (!BenchPhases.PlayerHasControl(world) && seconds < 60f)
        {
            world.Step(0.25f);
            seconds += 0.25f;
        }
        // the morning: 5 s of black, the day's title for 4 s, the 11 s wake-up in bed
        Assert.InRange(seconds, 19.5f, 21f);
    }

    [Theory]
    [InlineData(SceneCatalog.Menu)]
    [InlineData(SceneCatalog.TestRoom)]
    public void AScenesWithoutAWalkingPlayerIsPlayAtOnce(string scene)
    {
        var world = new World(seed: 3);
        SceneCatalog.Register(world);
        world.Start(scene);
        world.Step(1f / 60f);
        Assert.True(BenchPhases.PlayerHasControl(world));
    }
}

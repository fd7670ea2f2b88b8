using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The house after its start, with both old people about and the player walking and looking round, ten seconds of
/// frames. Frame after frame, nothing in it may allocate: a collection every few seconds is a stutter. What may
/// allocate is a happening (a routine started, a door opened and its navigation carved, a sound begun), so the test
/// holds two things: no part of the frame allocates in more than one frame in ten, named by its component and
/// object when it does; and nine frames in ten allocate nothing at all, by the runtime's own count.
/// </summary>
public class SteadyHouseFrameTests
{
    private const int Frames = 600;

    [Fact]
    public void FrameAfterFrameTheHouseAllocatesNothing()
    {
        var world = new World(HouseRun.With((SettingKeys.DiffData, Difficulty.Normal)), 7, new SilentAudioBackend());
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        world.RunFor(HouseRun.FirstWakeUpEnds + 0.5f);
        var frame = 0;
        void Step()
        {
            // walk a loop about the room and look round: the body, the footsteps, the look, the rays
            var second = frame / 60;
            world.Input.MoveKeys = (second % 6) switch
            {
                0 or 1 => new Vector2(0f, 1f),
                2 => new Vector2(1f, 1f),
                3 => new Vector2(-1f, 0f),
                4 => new Vector2(0f, -1f),
                _ => Vector2.Zero,
            };
            world.Input.LookRate = new Vector2(120f, frame / 30 % 2 == 0 ? 30f : -30f);
            world.Step(1f / 60f);
            frame++;
        }
        // two seconds for the lists and pools to grow to their working size
        for (var i = 0; i < 120; i++)
            Step();
        var meter = new AllocationMeter();
        world.Meter = meter;

        var quiet = 0;
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            if (GC.GetAllocatedBytesForCurrentThread() == before)
                quiet++;
        }

        Assert.Equal(SceneCatalog.House, world.SceneName);
        var steady = meter.Entries().Where(e => e.Calls > Frames / 10).ToList();
        Assert.True(steady.Count == 0, "allocating frame after frame:\n" +
            string.Join("\n", steady.Select(e => $"{e.Part} of {e.Owner}: {e.Bytes} B in {e.Calls} calls")));
        Assert.True(quiet >= Frames * 9 / 10, $"only {quiet} of {Frames} frames allocated nothing; what allocated:\n{meter.Report()}");
    }
}

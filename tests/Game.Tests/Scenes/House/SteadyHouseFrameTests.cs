using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The house after its start, with both old people about and the player walking and looking round, ten seconds of
/// frames. Frame after frame, nothing in it may allocate: a collection every few seconds is a stutter. What may
/// allocate is a happening (a routine started, a door opened and its navigation carved, a sound begun), so the test
/// holds two things: no part of the frame allocates in more than one frame in ten, named by its component and
/// object when it does; and nine frames in ten allocate nothing at all, by the runtime's own count. Also on a slow
/// machine: a frame of a ninth of a second holds almost seven times the game time, so each happening weighs seven
/// times as much (three frames in four must then be quiet), and what recurs every second or two (a lamp's blink, a
/// sound object switched on) is one frame in ten or twenty: there no part may allocate in more than one frame in twenty.
/// </summary>
public class SteadyHouseFrameTests
{
    private const int Frames = 600;

    private sealed class Copy
    {
        public readonly World World;
        private readonly float frameSeconds;
        private int frame;

        public Copy(float frameSeconds)
        {
            World = new World(HouseRun.With((SettingKeys.DiffData, Difficulty.Normal)), 7, new SilentAudioBackend(), assets: TestAssets.Shared);
            SceneCatalog.Register(World);
            World.Start(SceneCatalog.House);
            HouseRun.PlayStart(World);
            World.RunFor(0.5f);
            this.frameSeconds = frameSeconds;
        }

        public void Step()
        {
            // walk a loop about the room and look round: the body, the footsteps, the look, the rays
            var second = (int)(frame * frameSeconds);
            World.Input.MoveKeys = (second % 6) switch
            {
                0 or 1 => new Vector2(0f, 1f),
                2 => new Vector2(1f, 1f),
                3 => new Vector2(-1f, 0f),
                4 => new Vector2(0f, -1f),
                _ => Vector2.Zero,
            };
            World.Input.LookRate = new Vector2(120f, (int)(frame * frameSeconds * 2f) % 2 == 0 ? 30f : -30f);
            World.Step(frameSeconds);
            frame++;
        }
    }

    [Theory]
    [InlineData(1f / 60f, 10, 0.9)]
    [InlineData(1f / 9f, 20, 0.75)]
    public void FrameAfterFrameTheHouseAllocatesNothing(float frameSeconds, int partOneFrameIn, double quietShare)
    {
        // Two copies of the house step in turn. Now and then, more often on a busy machine, the runtime allocates a
        // few kilobytes once on this thread for itself, in whichever part of a frame happens to be running; the
        // same frame of the other copy allocates nothing. What the house allocates comes in both copies on the same
        // frame, so a frame counts as allocating only when it allocated in both.
        var copies = new[] { new Copy(frameSeconds), new Copy(frameSeconds) };
        // four seconds for the lists and pools to grow to their working size
        for (var i = 0; i < (int)(4f / frameSeconds); i++)
            foreach (var c in copies)
                c.Step();
        var meter = new AllocationMeter();
        copies[0].World.Meter = meter;

        var quiet = 0;
        var allocated = new bool[2];
        for (var i = 0; i < Frames; i++)
        {
            for (var c = 0; c < 2; c++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                copies[c].Step();
                allocated[c] = GC.GetAllocatedBytesForCurrentThread() != before;
            }
            if (!(allocated[0] && allocated[1]))
                quiet++;
        }

        Assert.All(copies, c => Assert.Equal(SceneCatalog.House, c.World.SceneName));
        var steady = meter.Entries().Where(e => e.Calls > Frames / partOneFrameIn).ToList();
        Assert.True(steady.Count == 0, "allocating frame after frame:\n" +
            string.Join("\n", steady.Select(e => $"{e.Part} of {e.Owner}: {e.Bytes} B in {e.Calls} calls")));
        Assert.True(quiet >= Frames * quietShare, $"only {quiet} of {Frames} frames allocated nothing; what allocated:\n{meter.Report()}");
    }
}

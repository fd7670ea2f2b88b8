using System.Diagnostics;
using FiveDays.Desktop.Audio;
using FiveDays.Engine.Core;

namespace FiveDays.Desktop;

/// <summary>The frame loop without a window: a fixed 60 Hz frame, as fast as the machine runs it.</summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs until the game quits or the frame limit; returns how many frames ran.</summary>
    public static int Run(World world, int? frames, FrameStats? stats = null, SoundMix? mix = null, LoadCollector? collector = null)
    {
        var count = 0;
        var clock = new Stopwatch();
        while (!world.App.QuitRequested && (frames == null || count < frames))
        {
            clock.Restart();
            world.Step(FrameSeconds);
            stats?.Add(clock.Elapsed.TotalMilliseconds);
            mix?.Advance(world.Time.UnscaledDeltaTime);
            collector?.FrameEnded(world);
            count++;
        }
        return count;
    }
}

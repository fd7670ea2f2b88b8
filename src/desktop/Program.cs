using System.Diagnostics;
using FiveDays.Desktop.Audio;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Scenes;

namespace FiveDays.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine("five-days: " + error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        var probe = new World();
        SceneCatalog.Register(probe);
        var scene = GameSession.CheckScene(probe, options, out error);
        if (scene == null)
        {
            Console.Error.WriteLine("five-days: " + error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        // an output that cannot be written is refused now, not found out after the run
        if (OutputPaths.Problem(options) is { } output)
        {
            Console.Error.WriteLine("five-days: " + output);
            return 2;
        }

        // Ctrl-C, a polite kill and a closed terminal: through the game's quit once it runs, at once before
        using var stop = new StopSignals();
        try
        {
            if (options.ViewCheck != null)
            {
                stop.Watched();
                return ViewCheck.Run(options.ViewCheck, stop.Token);
            }
            return options.Headless ? RunHeadless(options, scene, stop) : RunWindow(options, scene, stop);
        }
        catch (StartFailedException e)
        {
            Console.Error.WriteLine("five-days: could not start: " + e.Message);
            return 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"five-days: stopped by an error: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    private static int RunHeadless(HostOptions options, string scene, StopSignals stop)
    {
        if (options.Bench)
        {
            PrintFrameCost(options, scene);
            PrintPeakMemory();
            return 0;
        }
        using var recorder = options.RecordPath != null ? OutputPaths.OpenRecording(options.RecordPath) : null;
        var mix = recorder != null ? new SoundMix(recorder) : null;
        var world = GameSession.Create(options, mix != null ? mix : new SilentAudioBackend());
        if (mix != null)
            mix.Warn = world.Log.Warning;
        // nothing from here on can block, and the first scene's build already saves settings: a signal during it
        // goes through the game's quit after the build, like one in play
        stop.Watched();
        GameSession.OpenFirstScene(world, options, scene);
        if (options.Trips is { } trips)
            RunTrips(world, new SceneTrips(trips, Console.WriteLine), options.Frames, stop.Token, mix);
        else
            RunUntilStopped(world, options.Frames, stop.Token, mix);
        return 0;
    }

    private static void RunUntilStopped(World world, int? frames, CancellationToken stop, SoundMix? mix)
    {
        var left = frames;
        var collector = new LoadCollector();
        while (!world.App.QuitRequested && (left == null || left > 0))
        {
            // a slice at a time, so an interrupt is noticed and still goes through the game's quit
            var slice = left.HasValue ? Math.Min(left.Value, 60) : 60;
            HeadlessHost.Run(world, slice, mix: mix, collector: collector);
            if (left.HasValue)
                left -= slice;
            if (stop.IsCancellationRequested)
                break;
        }
        if (!world.App.QuitRequested)
            world.Quit();
    }

    private static void RunTrips(World world, SceneTrips trips, int? frames, CancellationToken stop, SoundMix? mix)
    {
        var ran = 0;
        var collector = new LoadCollector();
        while (!world.App.QuitRequested && !trips.Done && (frames == null || ran < frames) && !stop.IsCancellationRequested)
        {
            HeadlessHost.Run(world, 1, mix: mix, collector: collector);
            trips.FrameEnded(world);
            ran++;
        }
        if (!world.App.QuitRequested)
            world.Quit();
    }

    private static int RunWindow(HostOptions options, string scene, StopSignals stop)
    {
        var code = WindowHost.Run(options, scene, stop, out var figures);
        if (options.Bench)
        {
            PrintFrameCost(options, scene);
            Console.WriteLine(FrameStats.Line("graphics_level", figures.QualityLevel, "0"));
            Console.WriteLine(FrameStats.Line("render_scale", figures.RenderScale));
            Console.WriteLine("timed: " + figures.Timed);
            Console.WriteLine(FrameStats.Line("fps", figures.FramesPerSecond, "0.0"));
            Console.WriteLine(FrameStats.Line("window_frame_ms_p50", figures.FrameMsP50));
            Console.WriteLine(FrameStats.Line("window_frame_ms_p99", figures.FrameMsP99));
            Console.WriteLine(FrameStats.Line("draw_calls", figures.DrawCalls, "0"));
            Console.WriteLine(FrameStats.Line("triangles", figures.Triangles, "0"));
            Console.WriteLine(FrameStats.Line("draw_call_us", figures.DrawCallMicroseconds, "0.0"));
            Console.WriteLine(FrameStats.Line("draw_call_us_p50", figures.DrawCallMicrosecondsP50, "0.0"));
            Console.WriteLine(FrameStats.Line("window_frame_alloc_b_p50", figures.AllocatedBytes, "0"));
            Console.WriteLine(FrameStats.Line("wake_up_frames", figures.WakeUpFrames, "0"));
            Console.WriteLine(FrameStats.Line("wake_up_s", figures.WakeUpSeconds));
            Console.WriteLine(FrameStats.Line("wake_up_fps", figures.WakeUpFramesPerSecond, "0.0"));
            Console.WriteLine(FrameStats.Line("first_frame_s", figures.FirstFrameSeconds));
            Console.WriteLine(FrameStats.Line("first_draw_ms", figures.FirstDrawMs, "0.0"));
            Console.WriteLine(FrameStats.Line("first_view_s", figures.FirstViewSeconds));
            PrintPeakMemory();
        }
        return code;
    }

    /// <summary>
    /// The world's own cost per 60 Hz frame in play, measured on a fresh run of the same scene with nothing drawn: the
    /// wake-up runs first, then play warms the code up before it is timed.
    /// </summary>
    private static void PrintFrameCost(HostOptions options, string scene)
    {
        const int measured = 1200;
        var world = GameSession.Create(options, new SilentAudioBackend(), new MemorySettingsStore());
        GameSession.OpenFirstScene(world, options, scene);
        var waited = 0;
        var control = BenchPhases.PlayerHasControl(world);
        while (!control && waited < WindowHost.BenchControlWaitSeconds / HeadlessHost.FrameSeconds)
        {
            if (HeadlessHost.Run(world, 1) == 0)
                break;
            waited++;
            control = BenchPhases.PlayerHasControl(world);
        }
        // the runtime compiles hot code again, optimised, a moment after it first runs (the project asks it not to
        // wait for a quiet spell first), and the code of play (the hunt) only runs once play has begun: warm up in
        // play for a while of real time, so the figure is the steady cost and not the compiler's
        var warm = Stopwatch.StartNew();
        var warmed = 0;
        while ((warm.Elapsed < WarmUp || warmed < 600) && warmed < 20000)
        {
            var ran = HeadlessHost.Run(world, 60);
            if (ran == 0)
                break;
            warmed += ran;
        }
        var stats = new FrameStats();
        HeadlessHost.Run(world, measured, stats);
        var from = waited * HeadlessHost.FrameSeconds;
        Console.WriteLine("headless_timed: " + FormattableString.Invariant(
            $"{stats.Count} frames of play after {warmed} frames ({warm.Elapsed.TotalSeconds:0.0} s) of warm-up in play; ") + (control
            ? FormattableString.Invariant($"the player had control at {from:0.0} s of game time")
            : FormattableString.Invariant($"the player had no control by {from:0.0} s of game time")));
        Console.WriteLine(FrameStats.Line("frame_ms_p50", stats.Percentile(0.5), "0.000"));
        Console.WriteLine(FrameStats.Line("frame_ms_p99", stats.Percentile(0.99), "0.000"));
        // the same scene loaded again in the same run: what is kept from the last load is not made again
        var reload = Stopwatch.StartNew();
        world.Start(scene);
        Console.WriteLine(FrameStats.Line("reload_ms", reload.Elapsed.TotalMilliseconds, "0"));
    }

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    private static void PrintPeakMemory()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        Console.WriteLine(FrameStats.Line("peak_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0), "0"));
    }
}

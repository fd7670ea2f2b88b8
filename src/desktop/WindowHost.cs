using System.Diagnostics;
using System.Numerics;
using FiveDays.Desktop.Audio;
using FiveDays.Desktop.Input;
using FiveDays.Desktop.Rendering;
using FiveDays.Desktop.UI;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using Raylib_cs;

namespace FiveDays.Desktop;

/// <summary>
/// The game in a desktop window, in Raylib's loop shape: input into the game's input state, one world step of real
/// time, the 3D view, the UI on top. No game decisions are made here.
/// </summary>
public static class WindowHost
{
    public const string Title = "Five Days";
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const double BenchSeconds = 10.0;

    /// <summary>How long the bench waits for the player to have control before it times play all the same.</summary>
    public const double BenchControlWaitSeconds = 60.0;

    /// <summary>
    /// What the window measured for the bench. The play figures are those of the frames after the player had control:
    /// draw calls and triangles are the mean of a frame, a draw call's cost is the host's time issuing the 3D draws
    /// over their number, and also the median frame's median draw (a frame's first draw may wait for the card to
    /// finish the last frame); the bytes a frame allocates are the median, so a happening now and then does not hide what
    /// every frame costs. The wake-up's frames before it are counted apart. The first view is the end of the first
    /// frame that drew the scene's view with its static set, shown or under the wake-up's cover.
    /// </summary>
    public readonly record struct WindowFigures(double FirstFrameSeconds, double FirstViewSeconds, double FramesPerSecond, double DrawCalls, double Triangles,
        double FrameMsP50, double FrameMsP99, double AllocatedBytes, double FirstDrawMs, string Timed, int WakeUpFrames,
        double WakeUpSeconds, double WakeUpFramesPerSecond, int QualityLevel, float RenderScale, double DrawCallMicroseconds, double DrawCallMicrosecondsP50);

    public static int Run(HostOptions options, string scene, StopSignals stop, out WindowFigures figures)
    {
        figures = default;
        // the sound device and the first scene need no window: the scene is built on a worker while the window
        // opens, and the world is the main thread's alone again once it is done
        // one mix for the speakers and the recording: the file keeps exactly what the card plays
        using var recorder = options.RecordPath != null ? OutputPaths.OpenRecording(options.RecordPath) : null;
        var mix = new SoundMix(recorder);
        var card = SoundCard.TryOpen(mix);
        if (card == null)
        {
            Console.Error.WriteLine("warning: no sound device opened; the game runs silent");
            // without a card the mix is made only for the recording, a frame's worth at a time
            if (recorder == null)
                mix = null;
        }
        var world = GameSession.Create(options, mix != null ? mix : new SilentAudioBackend());
        if (mix != null)
            mix.Warn = world.Log.Warning;
        // a thread of its own: the build takes most of the start, and a pool thread held that long leaves a machine
        // with few cores no thread for the sound and sprite makers that the start also waits for
        var building = Task.Factory.StartNew(() => GameSession.OpenFirstScene(world, options, scene), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            // the UI's font and sprites need no scene, and are drawn and painted on workers while the window opens
            var assets = Path.Combine(AppContext.BaseDirectory, "assets");
            using var ui = new UIRenderer(world, assets);
            OpenWindow(vsync: !options.Bench);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            Raylib.SetTargetFPS(options.Bench ? 0 : Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));

            using var renderer = new SceneRenderer(world) { Eye = options.Eye };
            // they go on the card while the scene builds, and their programs are made meanwhile where a core is free
            // for it: with two, both are building, and only the cover the house's first frame shows is made before
            // it, the rest once the first view is drawn (the menu's first frame makes what it draws)
            ui.LoadSprites();
            var spareCore = Environment.ProcessorCount > 2;
            if (spareCore)
                ui.WarmUp();
            else
                ui.WarmUpCover();
            // the button hook reads the drawing library's file: that too is done while the scene builds, and what
            // went wrong is told once the build has the log no more
            using var input = new InputMapper();
            var unhooked = input.Attach();
            // the surfaces are painted meanwhile: they go on the card while the scene is still building, and the
            // first frame's programs are warmed up until it is built (what is left is made when first used), where
            // a core is free for it: with two, both are building, and the warm-up would hold back the first frame
            // (the house's black screen) without bringing the lit view sooner, which then makes only what it draws
            var warming = spareCore;
            while (!building.IsCompleted)
            {
                renderer.UploadReady();
                warming = warming && renderer.WarmUp();
                if (!warming)
                    Thread.Sleep(2);
            }
            building.GetAwaiter().GetResult();
            renderer.UploadReady();
            if (unhooked != null)
                world.Log.Warning(unhooked);
            if (ui.LoadProblem is { } problem)
                world.Log.Warning(problem);
            // from here a signal goes through the game's quit: the loop looks at it every frame
            stop.Watched();
            return Loop(world, options, renderer, ui, input, mix, stop.Token, uiWarm: spareCore, out figures);
        }
        finally
        {
            // a window that failed to open leaves the build to finish before the sound device goes
            try
            {
                building.Wait();
            }
            catch (AggregateException)
            {
                // already thrown above, or the start failed first; either way it is reported by the caller
            }
            // the card's thread stops here, before the recording is closed
            card?.Dispose();
            if (Raylib.IsWindowReady())
                Raylib.CloseWindow();
        }
    }

    /// <summary>What the drawing library writes to the console: its warnings and errors.</summary>
    public const TraceLogLevel LogLevel = TraceLogLevel.Warning;

    /// <summary>Opens the game's window, or throws <see cref="StartFailedException"/> when the display has none to give.</summary>
    public static void OpenWindow(bool vsync, ConfigFlags extra = 0)
    {
        using (DisplayProbe.Connect())
        {
            var flags = ConfigFlags.ResizableWindow | extra;
            if (vsync)
                flags |= ConfigFlags.VSyncHint;
            Raylib.SetTraceLogLevel(LogLevel);
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(StartWidth, StartHeight, Title);
            if (!Raylib.IsWindowReady())
                throw new StartFailedException("no window could be opened on this display");
        }
    }

    private static int Loop(World world, HostOptions options, SceneRenderer renderer, UIRenderer ui, InputMapper input,
        SoundMix? mix, CancellationToken stop, bool uiWarm, out WindowFigures figures)
    {
        figures = default;
        var frames = 0;
        var firstFrame = 0.0;
        var firstView = 0.0;
        var firstDraw = 0.0;
        var saved = false;
        var benchClock = Stopwatch.StartNew();
        var phases = new BenchPhases(BenchSeconds, BenchControlWaitSeconds);
        var frameClock = new Stopwatch();
        var frameTimes = new FrameStats();
        long drawCalls = 0, triangles = 0, drawTicks = 0;
        var drawMedians = new FrameStats();
        var allocations = new FrameStats();
        var allocatedBefore = 0L;
        var trips = options.Trips is { } count ? new SceneTrips(count, Console.WriteLine, () => renderer.GpuResources) : null;
        var collector = new LoadCollector();
        while (true)
        {
            // the window's close button and an interrupt are the only ways out that the game did not ask for;
            // both go through the game's quit, which stores the settings first
            if (Raylib.WindowShouldClose() || stop.IsCancellationRequested)
                world.Quit();
            if (world.App.QuitRequested)
                break;
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            if (!uiWarm && firstView != 0)
            {
                // the UI's programs left for after the first view: the house's title shows seconds later
                ui.WarmUp();
                uiWarm = true;
            }

            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            world.UI.ScreenSize = new Vector2(width, height);
            var frameTime = Raylib.GetFrameTime();
            input.Map(world, frameTime);
            world.Step(frameTime);
            // the sound clock runs on the real frame time, unclipped, as the card plays on through a stall
            mix?.Advance(frameTime);

            var last = options.Frames.HasValue && frames + 1 >= options.Frames.Value;
            var drawing = Stopwatch.GetTimestamp();
            DrawFrame(world, renderer, ui, input, width, height);
            if (frames == 0)
                firstDraw = Stopwatch.GetElapsedTime(drawing).TotalMilliseconds;
            if (last && options.ScreenshotPath != null)
            {
                Screenshot(options.ScreenshotPath);
                saved = true;
            }
            Raylib.EndDrawing();
            frames++;

            if (frames == 1)
                firstFrame = SinceStart();
            if (firstView == 0 && renderer.ViewDrawn)
                firstView = SinceStart();
            if (options.Bench)
            {
                // the figures are those of play: the start's frame and the wake-up before the player has control
                // are counted apart
                var kind = phases.FrameEnded(benchClock.Elapsed.TotalSeconds, BenchPhases.PlayerHasControl(world));
                if (kind == BenchPhases.Kind.Play)
                {
                    frameTimes.Add(frameClock.Elapsed.TotalMilliseconds);
                    drawCalls += renderer.DrawCalls;
                    triangles += renderer.Triangles;
                    drawTicks += renderer.DrawTicks;
                    drawMedians.Add(renderer.MedianDrawMicroseconds());
                    allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                }
            }
            frameClock.Restart();
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            collector.FrameEnded(world);
            trips?.FrameEnded(world);
            if (last || (options.Bench && phases.Done) || trips?.Done == true)
                world.Quit();
        }
        if (options.Bench)
        {
            var counted = Math.Max(1, frameTimes.Count);
            var level = world.Render.QualityLevel;
            figures = new WindowFigures(firstFrame, firstView, phases.PlayFramesPerSecond, drawCalls / (double)counted, triangles / (double)counted,
                frameTimes.Percentile(0.5), frameTimes.Percentile(0.99), allocations.Percentile(0.5), firstDraw, phases.Describe(),
                phases.WakeUpFrames, phases.WakeUpSeconds, phases.WakeUpFramesPerSecond, level, QualityProfile.For(level).ResolutionScale,
                drawTicks * 1e6 / Stopwatch.Frequency / Math.Max(1, drawCalls), drawMedians.Percentile(0.5));
        }
        if (options.ScreenshotPath != null && !saved)
        {
            // the game quit on its own: show its last state once more and keep that
            DrawFrame(world, renderer, ui, input, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Screenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
        }
        return 0;
    }

    private static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    private static void DrawFrame(World world, SceneRenderer renderer, UIRenderer ui, InputMapper input, int width, int height)
    {
        // the black screen of a wake-up or an ending covers the whole window: the view under it is not drawn, and
        // the renderer takes the time to get the view ready; once it is, the view is drawn under the cover once, so
        // the frame that first shows it does not stall
        var covered = ui.CoversWindow(new Vector2(width, height));
        var drawView = !covered || renderer.ViewDue;
        renderer.Prepare(viewShown: drawView);
        if (drawView)
            renderer.RenderOffscreen(width, height);
        Raylib.BeginDrawing();
        if (drawView)
        {
            renderer.Present(width, height);
            DebugOverlay.Draw(world, renderer.Eye);
        }
        ui.Draw(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left) && !input.PointerLocked);
    }

    private static void Screenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
                throw new IOException($"the screenshot could not be written to {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

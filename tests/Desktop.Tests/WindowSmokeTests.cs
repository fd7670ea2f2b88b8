using System.Diagnostics;
using FiveDays.Engine.Core;
using FiveDays.Game.Scenes;

namespace FiveDays.Desktop.Tests;

/// <summary>
/// Runs the real executable in a window under Xvfb on every scene and looks at what it drew. Skipped where neither
/// a display nor xvfb-run exists.
/// </summary>
public class WindowSmokeTests
{
    public static TheoryData<string> Scenes()
    {
        var world = new World();
        SceneCatalog.Register(world);
        var data = new TheoryData<string>();
        foreach (var name in world.Scenes.Names)
            data.Add(name);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void EachSceneRunsInAWindowAndDrawsAPicture(string scene)
    {
        var xvfb = FindOnPath("xvfb-run");
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(xvfb == null && string.IsNullOrEmpty(display), "no display and no xvfb-run: the window cannot be tested here");
        Skip.IfNot(HasSomethingToDraw(scene), $"'{scene}' builds nothing to draw yet");

        var folder = Directory.CreateTempSubdirectory("five-days-smoke-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shots", scene + ".png");
            var settings = Path.Combine(folder.FullName, "settings.json");
            // the house opens on a black screen that the day-1 title breaks from 5 s to 9 s: at 60 frames a second
            // 340 lands in the title, and still does on a window that draws only 40
            var (picture, output) = RunAndLook(xvfb, scene, shot, settings, scene == SceneCatalog.House ? 340 : 120);
            // a scene may open on a black screen that fades in (the house does): a blank first look is taken again
            // once the fade has had time, and only a picture that stays blank fails
            if (IsBlank(picture))
                (picture, output) = RunAndLook(xvfb, scene, shot, settings, LateFrames);
            Assert.False(IsBlank(picture), $"the screenshot of '{scene}' is one flat colour, also after {LateFrames} frames\n{output}");
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private const int LateFrames = 1200;

    private static (PngReader.Picture Picture, string Output) RunAndLook(string? xvfb, string scene, string shot, string settings, int frames)
    {
        if (File.Exists(shot))
            File.Delete(shot);
        var run = Run(xvfb, scene, shot, settings, frames);
        // xvfb-run picks a free display by looking for lock files, which races with other runs on the machine;
        // a display taken from under us is no fault of the game, so that one case is tried again
        if (run.ExitCode != 0 && run.Output.Contains("Failed to open display"))
            run = Run(xvfb, scene, shot, settings, frames);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("exception on", run.Output);
        Assert.True(File.Exists(shot), $"no screenshot was written\n{run.Output}");
        var picture = PngReader.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        return (picture, run.Output);
    }

    private static bool HasSomethingToDraw(string scene)
    {
        var world = new World(seed: 1);
        SceneCatalog.Register(world);
        world.Start(scene);
        return GameSession.ShowsAnything(world);
    }

    /// <summary>Runs the executable on a scene for some frames, with a screenshot at the end and any further arguments.</summary>
    internal static (int ExitCode, string Output) Run(string? xvfb, string scene, string shot, string settings, int frames, params string[] more)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "five-days.dll");
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (xvfb != null)
        {
            start.FileName = xvfb;
            // start the search for a free display at a random number, away from other runs on the machine
            var first = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", first, "-s", "-screen 0 1280x720x24", "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        foreach (var a in new[] { dll, "--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--settings", settings, "--seed", "1" }.Concat(more))
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(true);
            return (-1, "timed out after three minutes\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Blank means nearly every pixel lies within a few steps of the first one.</summary>
    private static bool IsBlank(PngReader.Picture picture)
    {
        var rgb = picture.Rgb;
        var different = 0;
        for (var i = 0; i < rgb.Length; i += 3)
            if (Math.Abs(rgb[i] - rgb[0]) + Math.Abs(rgb[i + 1] - rgb[1]) + Math.Abs(rgb[i + 2] - rgb[2]) > 24)
                different++;
        return different < picture.Width * picture.Height / 200;
    }

    internal static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}

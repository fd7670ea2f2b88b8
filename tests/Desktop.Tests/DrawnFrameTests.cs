using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace FiveDays.Desktop.Tests;

/// <summary>
/// The drawn house frame in play, in a real window under Xvfb: input, the world's step, preparing and drawing the view
/// and the screen allocate nothing in a steady frame (they once allocated several kilobytes a frame, a collection every
/// few seconds). The bench times the frames after the 20 s wake-up, so this runs for about half a minute. Skipped
/// where neither a display nor xvfb-run exists.
/// </summary>
public class DrawnFrameTests
{
    [SkippableFact]
    public void ASteadyDrawnHouseFrameAllocatesNothing()
    {
        var xvfb = new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);
        Skip.If(xvfb == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display and no xvfb-run");
        var folder = Directory.CreateTempSubdirectory("five-days-drawn-");
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.FileName = xvfb ?? "dotnet";
            if (xvfb != null)
                foreach (var a in new[] { "-a", "-n", Random.Shared.Next(100, 30000).ToString(CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24", "dotnet" })
                    start.ArgumentList.Add(a);
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "five-days.dll"), "--scene", "Scene", "--bench",
                         "--settings", Path.Combine(folder.FullName, "settings.json"), "--seed", "1" })
                start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(TimeSpan.FromMinutes(3)), "the bench did not end");
            var text = output.Result + errors.Result;
            Skip.If(p.ExitCode != 0 && text.Contains("Failed to open display"), "the display was taken by another run");
            Assert.True(p.ExitCode == 0, text);
            Assert.True(Regex.IsMatch(text, @"^timed: 10\.0 s of play, from .* when the player had control$", RegexOptions.Multiline), text);
            // a fresh settings file is the medium level; the wake-up's frames are counted apart from play's
            Assert.Matches(new Regex(@"^graphics_level: 1$", RegexOptions.Multiline), text);
            Assert.Matches(new Regex(@"^render_scale: 0\.\d+$", RegexOptions.Multiline), text);
            Assert.Matches(new Regex(@"^wake_up_frames: [1-9]\d*$", RegexOptions.Multiline), text);
            // the lit view is drawn under the morning's black screen as soon as it is ready (a light bake first, when
            // the cache holds none for this build): after the first frame and before the wake-up hands over control.
            // How long the screen stays black in real time depends on the machine's frame rate, so no fixed bound
            var first = Figure(text, "first_frame_s");
            var view = Figure(text, "first_view_s");
            var wakeUp = Figure(text, "wake_up_s");
            Assert.True(view > first && view < first + wakeUp, text);
            // the median frame: a routine started or a sound begun now and then is no frame's own cost
            var match = Regex.Match(text, @"^window_frame_alloc_b_p50: (\d+)$", RegexOptions.Multiline);
            Assert.True(match.Success, text);
            Assert.True(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) == 0, text);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static double Figure(string text, string name)
    {
        var match = Regex.Match(text, $@"^{name}: (\d+(\.\d+)?)$", RegexOptions.Multiline);
        Assert.True(match.Success, text);
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}

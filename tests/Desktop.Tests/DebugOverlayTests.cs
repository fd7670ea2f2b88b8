namespace FiveDays.Desktop.Tests;

/// <summary>
/// The development lines in a real window under Xvfb: the test room drawn with --debug-draw shows the red circle
/// and the yellow path; drawn without it, none of their colour. Skipped where neither a display nor xvfb-run exists.
/// </summary>
public class DebugOverlayTests
{
    [SkippableFact]
    public void TheTestRoomShowsItsAidsLinesOnlyWithTheOption()
    {
        var xvfb = WindowSmokeTests.FindOnPath("xvfb-run");
        Skip.If(xvfb == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display and no xvfb-run");
        var folder = Directory.CreateTempSubdirectory("five-days-debug-lines-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            (int Red, int Yellow) Look(string name, params string[] more)
            {
                var shot = Path.Combine(folder.FullName, name + ".png");
                var run = WindowSmokeTests.Run(xvfb, "TestRoom", shot, settings, 60, more);
                if (run.ExitCode != 0 && run.Output.Contains("Failed to open display"))
                    run = WindowSmokeTests.Run(xvfb, "TestRoom", shot, settings, 60, more);
                Assert.True(run.ExitCode == 0, run.Output);
                var rgb = PngReader.Read(shot).Rgb;
                int red = 0, yellow = 0;
                for (var i = 0; i < rgb.Length; i += 3)
                {
                    // the measure's pure red and the path's (255, 217, 26), which nothing lit in the room comes near
                    if (rgb[i] > 240 && rgb[i + 1] < 25 && rgb[i + 2] < 25)
                        red++;
                    if (rgb[i] > 240 && rgb[i + 1] is > 200 and < 235 && rgb[i + 2] < 50)
                        yellow++;
                }
                return (red, yellow);
            }

            var with = Look("with", "--debug-draw");
            var without = Look("without");
            Assert.True(with.Red > 200 && with.Yellow > 200, $"with the option: {with.Red} red and {with.Yellow} yellow pixels");
            Assert.True(without.Red < 20 && without.Yellow < 20, $"without it: {without.Red} red and {without.Yellow} yellow pixels");
        }
        finally
        {
            folder.Delete(true);
        }
    }
}

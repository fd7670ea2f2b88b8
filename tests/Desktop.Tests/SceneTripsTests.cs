using System.Globalization;
using System.Text.RegularExpressions;

namespace FiveDays.Desktop.Tests;

/// <summary>
/// House to menu and back in a real window under Xvfb, by the trips option: from the second visit on, every visit
/// of the house finds the same meshes and textures on the card, so nothing a house left behind stays there. Skipped
/// where neither a display nor xvfb-run exists.
/// </summary>
public class SceneTripsTests
{
    [SkippableFact]
    public void EveryVisitOfTheHouseAfterTheFirstHasTheSameOnTheCard()
    {
        var xvfb = WindowSmokeTests.FindOnPath("xvfb-run");
        Skip.If(xvfb == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display and no xvfb-run");
        var folder = Directory.CreateTempSubdirectory("five-days-trips-");
        try
        {
            var shot = Path.Combine(folder.FullName, "last.png");
            var settings = Path.Combine(folder.FullName, "settings.json");
            // the trips end the run themselves, long before this many frames
            var run = WindowSmokeTests.Run(xvfb, "Scene", shot, settings, 100000, "--trips", "3");
            Skip.If(run.ExitCode != 0 && run.Output.Contains("Failed to open display"), "the display was taken by another run");
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");

            var visits = Regex.Matches(run.Output,
                    @"^trip (\d+): rss_mb \d+ managed_mb \d+ gpu_meshes (\d+) gpu_textures (\d+) scene_loads (\d+)$", RegexOptions.Multiline)
                .Select(m => m.Groups.Values.Skip(1).Select(g => int.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray())
                .ToList();
            Assert.True(visits.Count == 4, run.Output);
            // a visit every second load: the menu in between
            Assert.Equal(new[] { 0, 1, 2, 3 }, visits.Select(v => v[0]));
            Assert.Equal(new[] { 1, 3, 5, 7 }, visits.Select(v => v[3]));
            // the first visit may meet a size or two of a mesh for the first time; from then on nothing is added
            Assert.True(visits.Skip(1).All(v => v[1] == visits[1][1] && v[2] == visits[1][2]), run.Output);
            Assert.Matches(new Regex(@"^trips_rss_growth_mb: -?\d+$", RegexOptions.Multiline), run.Output);
        }
        finally
        {
            folder.Delete(true);
        }
    }
}

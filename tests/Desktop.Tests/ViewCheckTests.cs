/*
 * Checks the viewpoints used to judge the lighting of the house, and then the pictures drawn from
 * them. Two tests build the scene in process and inspect the views' names, places and directions
 * against the physics world. The third runs the built program with --view-check in a separate
 * process, reads the lines it prints, and looks for a saved picture in a temporary folder. It is
 * skipped where there is neither a display nor xvfb-run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Scenes;

namespace FiveDays.Desktop.Tests;

/// <summary>Enough light to find the way: the house drawn from every room and along every stair, at low and at medium.</summary>
public class ViewCheckTests
{
    [Fact]
    public void TheViewsStandInEveryPartOfTheHouseAndLookUpAndDownEachStair()
    {
        var world = new World(new MemorySettingsStore(), 1, new SilentAudioBackend());
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        world.Step(1f / 60f);
        var views = ViewCheck.Views(world);
        var names = views.Select(v => v.Name).ToList();
        foreach (var stair in new[] { "StairColliderC", "CellarStair", "AtticStair" })
        {
            Assert.Contains(stair + "-up", names);
            Assert.Contains(stair + "-down", names);
        }
        // the hall, the landing, rooms of each storey, the attic, the cellar and the sewer
        foreach (var room in new[] { "Golv-", "FloorBedroom-", "FloorKitchen-", "FloorVind-", "CellarFloorFoot-", "SewerWalkway-" })
            Assert.Contains(names, n => n.StartsWith(room, StringComparison.Ordinal));
        // standing places: nobody's eye is inside furniture or a wall
        Assert.All(views, v => Assert.Empty(world.Physics.OverlapSphere(v.Eye, 0.2f)));
        Assert.True(views.Count > 100, $"{views.Count} views");
        Assert.Empty(ViewCheck.Unseen(world, views));
    }

    [Fact]
    public void TheLooksAlongTheCorridorsRunByTheirWallsAtAGrazingAngle()
    {
        var world = new World(new MemorySettingsStore(), 1, new SilentAudioBackend());
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        world.Step(1f / 60f);
        var along = ViewCheck.Views(world).Where(v => v.AlongWall).ToList();
        // the landing's papered west wall both ways, the hall, the cellar corridor and the sewer
        var landing = along.Where(v => v.Eye.Y > 2.8f && v.Eye.Y < 5.4f && v.Eye.X < 0f).ToList();
        // The landing must have looks toward both negative and positive Z; 0.9 leaves room for the
        // slight turn toward the wall.
        Assert.Contains(landing, v => v.Forward.Z < -0.9f);
        Assert.Contains(landing, v => v.Forward.Z > 0.9f);
        foreach (var floor in new[] { "Golv-along-", "CellarFloorCorridor-along-", "SewerWalkway-along-" })
            Assert.Contains(along, v => v.Name.StartsWith(floor, StringComparison.Ordinal));
        foreach (var v in along)
        {
            // beside a wall, a little way out from it, and turned toward it by the grazing angle
            var side = new Vector3(v.Forward.X, 0f, v.Forward.Z);
            // The larger horizontal part of the look gives the corridor's direction, and what
            // remains points to the wall. A look of (0.17, 0, 0.98) gives axis (0, 0, 1), wall
            // direction (1, 0, 0) and a turn of about 10 degrees.
            var axis = MathF.Abs(side.X) > MathF.Abs(side.Z) ? new Vector3(MathF.Sign(side.X), 0f, 0f) : new Vector3(0f, 0f, MathF.Sign(side.Z));
            var toWall = Vector3.Normalize(side - axis * Vector3.Dot(side, axis));
            // The ray goes straight at the wall rather than along the look, so its distance is how
            // far the eye stands out from the wall.
            Assert.True(world.Physics.Raycast(v.Eye, toWall, out var wall, 1f), v.Name);
            Assert.InRange(wall.Distance, 0.2f, 0.6f);
            var turn = MathF.Acos(Vector3.Dot(Vector3.Normalize(side), axis)) * 180f / MathF.PI;
            Assert.InRange(turn, 5f, 15f);
        }
    }

    [SkippableFact]
    public void NoViewOfTheHouseIsNearBlackAtLowOrMediumAndTheDarkerModeIsDarker()
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display and no xvfb-run");
        var folder = Directory.CreateTempSubdirectory("five-days-views-");
        try
        {
            var (code, output) = Run(xvfb, folder.FullName);
            // One more try, for this failure only; Run draws a new random display number, so it is
            // unlikely to meet the same clash. Any other failure goes on to the checks below.
            if (code != 0 && output.Contains("Failed to open display"))
                (code, output) = Run(xvfb, folder.FullName);
            var lines = output.Split('\n').Select(l => l.Trim()).ToList();
            var views = lines.Where(l => l.StartsWith("view ", StringComparison.Ordinal)).Select(l => l.Split(' ')).ToList();
            // The in-process test asks for more than 100 views, and low and medium each draw them,
            // hence more than 200 lines.
            Assert.True(views.Count > 200, output);
            // Looked at before the exit code, so that a failure names the views concerned instead
            // of showing the whole output.
            var dark = lines.Where(l => l.StartsWith("failed: ", StringComparison.Ordinal)).ToList();
            Assert.True(dark.Count == 0, string.Join("\n", dark));
            Assert.True(code == 0, output);
            // each level drew every view, and saved it to be looked at
            foreach (var level in new[] { "low", "medium" })
            {
                Assert.Contains(views, v => v[1] == level && v[2] == "StairColliderC-down");
                // the looks along the walls were drawn, and told how streaked they are
                Assert.Contains(views, v => v[1] == level && v[2].StartsWith("CellarFloorCorridor-along-", StringComparison.Ordinal) && v[7] == "streaks");
            }
            Assert.True(File.Exists(Path.Combine(folder.FullName, "low-CellarStair-up.png")));
            // The space after the level keeps "medium" from also matching the "medium-fog" line,
            // which would make Single throw. Single also fails the test if a level printed no
            // average.
            double Average(string level) => double.Parse(lines.Single(l => l.StartsWith("average " + level + " ", StringComparison.Ordinal)).Split(' ')[2],
                CultureInfo.InvariantCulture);
            Assert.True(Average("medium-fog") < Average("medium"));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    /// <summary>
    /// Runs the program on the house views and returns its exit code with standard output followed
    /// by standard error. A run past four minutes is killed and reported as code -1. With no
    /// xvfb-run, dotnet is started directly and uses the display already there.
    /// </summary>
    private static (int Code, string Output) Run(string? xvfb, string folder)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "five-days.dll");
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (xvfb != null)
        {
            start.FileName = xvfb;
            // Starting the search for a free display at a random number keeps parallel runs from
            // picking the same one.
            var first = Random.Shared.Next(100, 30000).ToString(CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", first, "-s", "-screen 0 1280x720x24", "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        foreach (var a in new[] { dll, "--view-check", folder })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both streams are read while the program runs; if they were left until after the wait, a
        // full pipe could block the program and the wait would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            // Kills the whole process tree, since under xvfb-run the program is a child of the
            // process started here.
            p.Kill(true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Returns the first match in PATH order, or null if there is none; an unset PATH counts as
    /// empty. The colon separator is the Unix one.
    /// </summary>
    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}

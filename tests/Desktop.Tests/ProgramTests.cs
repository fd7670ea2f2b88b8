/*
 * Calls Program.Main inside the test process with the console captured, then judges the exit code,
 * the printed text and the files left behind. The runs are headless and bounded, by a frame count
 * or by the bench, so each call returns by itself. Paths handed to a run are fresh ones in the
 * temp folder, so earlier runs cannot affect the result.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace FiveDays.Desktop.Tests;

/// <summary>The executable's answers that need no window: usage errors, help, and the headless runs.</summary>
[Collection(ConsoleCollection.Name)]
public class ProgramTests
{
    /// <summary>
    /// The cases are an option without its value, a scene that does not exist, and a screenshot
    /// asked of a run that has no window.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--scene", "NoSuchScene", "--headless")]
    [InlineData("--headless", "--screenshot", "a.png")]
    public void BadArgumentsPrintUsageAndExitWithTwo(params string[] args)
    {
        var (code, output) = ConsoleCollection.Capture(() => Program.Main(args));
        Assert.Equal(2, code);
        Assert.Contains("usage: five-days", output);
    }

    [Fact]
    public void AnUnknownSceneNamesTheScenesThereAre()
    {
        // The exit code is dropped here, since the test above already checks it for an unknown
        // scene.
        var (_, output) = ConsoleCollection.Capture(() => Program.Main(new[] { "--scene", "Cellar", "--headless" }));
        Assert.Contains("'Cellar'", output);
        Assert.Contains("TestRoom", output);
    }

    [Fact]
    public void HeadlessRunStopsAfterItsFramesAndLeavesUnchangedSettingsUnwritten()
    {
        // Nothing exists at this new path, so a file found there after the run could only have
        // been written by it.
        var settings = Path.Combine(Path.GetTempPath(), $"five-days-{Guid.NewGuid():N}.json");
        try
        {
            var (code, output) = ConsoleCollection.Capture(() =>
                Program.Main(new[] { "--headless", "--scene", "TestRoom", "--frames", "30", "--settings", settings, "--seed", "3" }));
            Assert.Equal(0, code);
            Assert.DoesNotContain("exception on", output);
            Assert.False(File.Exists(settings));
        }
        finally
        {
            // File.Delete does nothing when the file is missing, which is the expected outcome
            // here.
            File.Delete(settings);
        }
    }

    [Fact]
    public void AHeadlessRunRecordsWhatItPlaysToAWavFileOfItsLength()
    {
        var folder = Directory.CreateTempSubdirectory("five-days-record-");
        try
        {
            var wav = Path.Combine(folder.FullName, "run.wav");
            var (code, output) = ConsoleCollection.Capture(() => Program.Main(new[]
            {
                "--headless", "--scene", "Menu", "--frames", "120", "--settings", Path.Combine(folder.FullName, "s.json"), "--record", wav,
            }));
            // Passing the output as the message shows what the program printed when the code is
            // wrong; Assert.Equal would show only the two numbers.
            Assert.True(code == 0, output);
            var pcm = Audio.Pcm16.Read(File.ReadAllBytes(wav));
            // 120 frames come to 2 s, so a headless frame counts as 1/60 s of sound however fast
            // the run goes. The length is compared to two decimals.
            Assert.Equal(2.0, pcm.Seconds, 2);
            // the menu's room tone plays
            Assert.True(pcm.Rms(0.5, 2) > 0.005);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void HeadlessBenchPrintsFrameCostAndMemoryButNoWindowFigures()
    {
        var settings = Path.Combine(Path.GetTempPath(), $"five-days-{Guid.NewGuid():N}.json");
        var (code, output) = ConsoleCollection.Capture(() =>
            Program.Main(new[] { "--headless", "--bench", "--scene", "TestRoom", "--settings", settings }));
        Assert.Equal(0, code);
        // Multiline makes ^ and $ match at each line, so the figure must stand on a line of its
        // own with nothing after it. The point must be a dot whatever the machine's culture.
        Assert.Matches(new Regex(@"^frame_ms_p50: \d+\.\d+$", RegexOptions.Multiline), output);
        Assert.Matches(new Regex(@"^frame_ms_p99: \d+\.\d+$", RegexOptions.Multiline), output);
        Assert.Matches(new Regex(@"^peak_mb: \d+$", RegexOptions.Multiline), output);
        // Frame rate and time to the first frame belong to a window, so a headless bench must
        // leave them out.
        Assert.DoesNotContain("fps:", output);
        Assert.DoesNotContain("first_frame_s:", output);
    }

    [Fact]
    public void TheHeadlessBenchTimesTheHouseInPlayAfterTheWakeUp()
    {
        var (code, output) = ConsoleCollection.Capture(() => Program.Main(new[] { "--headless", "--bench", "--scene", "Scene", "--seed", "2" }));
        Assert.Equal(0, code);
        // Group 1 is the number of warm-up frames and group 2 the game time at which the player
        // got control. The timed stretch must be exactly 1200 frames, and a changed wording of
        // this line fails the match.
        var timed = Regex.Match(output, @"^headless_timed: 1200 frames of play after (\d+) frames .* of warm-up in play; the player had control at (\d+\.\d) s of game time$",
            RegexOptions.Multiline);
        Assert.True(timed.Success, output);
        // the first morning hands the player his controls at about 20 s
        Assert.InRange(double.Parse(timed.Groups[2].Value, CultureInfo.InvariantCulture), 19.5, 21);
        // At least 600 frames of play must pass before timing starts.
        Assert.True(int.Parse(timed.Groups[1].Value, CultureInfo.InvariantCulture) >= 600, output);
    }
}

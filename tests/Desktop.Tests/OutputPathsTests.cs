namespace FiveDays.Desktop.Tests;

/// <summary>
/// The screenshot, the recording and the view check's folder are checked before the first frame: a path that cannot
/// be written is refused with exit 2 and a reason in plain words. Tests run as root here, so every case is one that
/// refuses root too: a file where a folder must be, a place the system makes no files in, a read-only mount.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class OutputPathsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("five-days-outputs-");
    private readonly string aFile;

    public OutputPathsTests()
    {
        aFile = Path.Combine(folder.FullName, "notes.txt");
        File.WriteAllText(aFile, "a file, not a folder");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "take.wav"));
    }

    public void Dispose() => folder.Delete(true);

    private string Place(string path) => path.Replace("{file}", aFile).Replace("{dir}", folder.FullName);

    private (int Code, string Output) Run(params string[] args) =>
        ConsoleCollection.Capture(() => Program.Main(args.Concat(new[] { "--settings", Path.Combine(folder.FullName, "s.json") }).ToArray()));

    [Theory]
    [InlineData("--record", "{file}/run.wav", "notes.txt is a file, not a folder")]
    [InlineData("--screenshot", "{file}/deeper/shot.png", "notes.txt is a file, not a folder")]
    [InlineData("--view-check", "{file}", "notes.txt is a file, not a folder")]
    [InlineData("--view-check", "{file}/views", "notes.txt is a file, not a folder")]
    [InlineData("--record", "/proc/five-days-nowhere/run.wav", "the folder /proc/five-days-nowhere cannot be made")]
    [InlineData("--screenshot", "/proc/shot.png", "nothing can be written in /proc")]
    [InlineData("--view-check", "/proc/five-days-views", "the folder /proc/five-days-views cannot be made")]
    [InlineData("--record", "{dir}/take.wav", "that is a folder; a file name is needed")]
    public void AnOutputThatCannotBeWrittenIsRefusedBeforeTheFirstFrame(string option, string path, string reason)
    {
        var asked = Place(path);
        var args = option == "--record" ? new[] { "--headless", "--scene", "Menu", "--frames", "5", option, asked } : new[] { option, asked };
        var (code, output) = Run(args);
        Assert.True(code == 2, output);
        Assert.Contains($"five-days: {option} {asked}: ", output);
        Assert.Contains(reason, output);
        Assert.DoesNotContain("Exception", output);
        Assert.DoesNotContain("usage:", output);
    }

    [SkippableFact]
    public void AReadOnlyMountIsRefusedForEachOutput()
    {
        using var readOnly = TestMount.TryMount("ro,size=64k");
        Skip.If(readOnly == null, "this machine does not let a test mount a file system");
        foreach (var (option, path) in new[] { ("--screenshot", "shot.png"), ("--record", "new/run.wav"), ("--view-check", "views") })
        {
            var asked = Path.Combine(readOnly.Path, path);
            var args = option == "--record" ? new[] { "--headless", "--frames", "5", option, asked } : new[] { option, asked };
            var (code, output) = Run(args);
            Assert.True(code == 2, output);
            Assert.Contains($"five-days: {option} {asked}: ", output);
            Assert.Contains("the file system is read-only", output);
        }

        // a file that is there, read-only where it lies, in a folder that takes new files
        var shot = Path.Combine(folder.FullName, "kept.png");
        File.WriteAllText(shot, "an earlier picture");
        using (var kept = TestMount.TryReadOnly(shot))
        {
            Skip.If(kept == null, "this machine does not let a test mount a file read-only");
            var (code, output) = Run("--screenshot", shot);
            Assert.True(code == 2, output);
            Assert.Contains($"five-days: --screenshot {shot}: the file is there and cannot be written over (the file system is read-only)", output);
        }
        Assert.Equal("an earlier picture", File.ReadAllText(shot));
    }

    [Fact]
    public void AMissingFolderIsMadeAndTheRunGoesOn()
    {
        var wav = Path.Combine(folder.FullName, "new", "deeper", "run.wav");
        var (code, output) = Run("--headless", "--scene", "Menu", "--frames", "30", "--record", wav);
        Assert.True(code == 0, output);
        Assert.Equal(0.5, Audio.Pcm16.Read(File.ReadAllBytes(wav)).Seconds, 2);
        // the check leaves nothing of its own behind
        Assert.Equal(new[] { "run.wav" }, Directory.GetFiles(Path.GetDirectoryName(wav)!).Select(Path.GetFileName));
    }
}

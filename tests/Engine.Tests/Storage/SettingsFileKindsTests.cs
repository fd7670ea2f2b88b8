/*
 * Checks what a FileSettingsStore does when its path leads to something other than an ordinary
 * writable file. A typical test puts the odd file in place, opens the store, calls SetInt and
 * Flush, and then compares the disk, the log and the player notices with what was there before.
 * The disk checks look at content, link targets, modes and the number of entries in the folder, so
 * a stray temporary file also fails a test. Small helpers call libc, stat and mount for what the
 * .NET file classes do not offer.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text.Json;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>
/// The settings file on a real file system when it is not a plain writable file of its own: special files, links,
/// modes, a full disk. Tests run as root, which ignores file modes, so the modes are what a player would meet.
/// </summary>
[SupportedOSPlatform("linux")]
public class SettingsFileKindsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so the folder
    /// and the log start empty every time. The checks for exactly one warning rely on that.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly Logger log = new();

    public SettingsFileKindsTests() => Directory.CreateDirectory(Folder);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The settings folder lies one level below the temporary folder. Link targets and device nodes
    /// go beside it, so a count of one entry in here means the settings file and nothing else.
    /// </summary>
    private string Folder => Path.Combine(folder.Path, "five-days");
    private string SettingsPath => Path.Combine(Folder, "settings.json");

    /// <summary>
    /// Returns 0 on success. The mode is a number, so callers convert it from octal text: "644" in
    /// base 8 is 420.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int mknod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode, ulong device);

    /// <summary>
    /// The device a link points to. As root the test makes its own node of the same device in its folder: a store
    /// that wrongly saved through the link would then replace that node, never the machine's /dev/zero.
    /// </summary>
    private string Device(string name)
    {
        // The test asks for the same device again when it checks the link afterwards, so an
        // existing node is returned and both calls give the same path.
        var own = folder.File(name);
        if (File.Exists(own))
            return own;
        // The file type bits for a character device in a Linux mode. They are combined with the
        // permission bits 666 in the mknod call.
        const uint characterDevice = 0x2000;
        // On Linux, /dev/zero is major 1, minor 5 and /dev/urandom is major 1, minor 9. Packed as
        // major times 256 plus minor, that makes 261 and 265.
        var minor = name == "zero" ? 5u : 9u;
        // Without the right to make nodes mknod returns non-zero, and the link then points at the
        // machine's own device.
        return mknod(own, characterDevice | Convert.ToUInt32("666", 8), (1u << 8) | minor) == 0 ? own : "/dev/" + name;
    }

    /// <summary>
    /// Parses with the strict JSON reader rather than through the store, so a saved file has to be
    /// valid JSON holding one flat object of whole numbers.
    /// </summary>
    private static Dictionary<string, int> ReadBack(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;

    /// <summary>
    /// Takes notices until the store returns null. This empties the store, so a second call sees
    /// only notices raised since the first.
    /// </summary>
    private static List<string> Notices(FileSettingsStore store)
    {
        var all = new List<string>();
        for (var n = store.TakeNotice(); n != null; n = store.TakeNotice())
            all.Add(n);
        return all;
    }

    /// <summary>Opens the store on another thread, so a start that would hang fails the test instead.</summary>
    private FileSettingsStore OpenWithin(TimeSpan limit, Action? unblock = null)
    {
        // Opening a pipe for reading blocks until some process opens it for writing, and reading
        // an endless device never reaches an end. Waiting on a task puts a limit on both.
        var opening = Task.Run(() => new FileSettingsStore(SettingsPath, log));
        if (!opening.Wait(limit))
        {
            // Runs before the failure is raised, because Assert.Fail throws and nothing after it
            // would release the thread still stuck in the open.
            unblock?.Invoke();
            Assert.Fail("opening the settings did not return");
        }
        return opening.Result;
    }

    [Theory]
    [InlineData("pipe", "named pipe")]
    [InlineData("zero", "device")]
    [InlineData("urandom", "device")]
    [InlineData("folder", "folder")]
    [InlineData("socket", "socket")]
    [InlineData("huge", "larger than 256 KB")]
    public void ASpecialFileInPlaceOfTheSettingsGivesTheDefaultsAndANamedWarningAndIsNeverSavedOver(string kind, string named)
    {
        // Created for every row but bound only in the socket row. Binding is what makes the entry
        // on disk, and the socket stays open until the test ends.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        byte[]? hugeBytes = null;
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, mkfifo(SettingsPath, Convert.ToUInt32("644", 8)));
                break;
            case "zero":
            case "urandom":
                File.CreateSymbolicLink(SettingsPath, Device(kind));
                break;
            case "folder":
                Directory.CreateDirectory(SettingsPath);
                break;
            case "socket":
                socket.Bind(new UnixDomainSocketEndPoint(SettingsPath));
                break;
            // The text is 15 characters, 262144 spaces and a closing brace: 262160 bytes, 16 over
            // the limit. It holds DiffData 3, so reading 0 later shows that the content was not
            // used.
            case "huge":
                // well-formed, but no settings file is this large: one key padded past 256 KB
                hugeBytes = System.Text.Encoding.UTF8.GetBytes("{ \"DiffData\": 3" + new string(' ', 256 * 1024) + "}");
                File.WriteAllBytes(SettingsPath, hugeBytes);
                break;
        }
        // Taken before the store opens, so the later comparison also catches a replacement made
        // during opening. For the device rows this is the kind of the link itself.
        var kindBefore = Kind(SettingsPath);

        // The unblocking write runs in a task of its own, since opening a pipe for writing also
        // blocks until there is a reader.
        var store = OpenWithin(TimeSpan.FromSeconds(10), () => Task.Run(() => File.OpenWrite(SettingsPath).Dispose()));

        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.True(store.SavingBlocked);
        var warning = Assert.Single(log.History).Text;
        Assert.Contains(SettingsPath, warning);
        Assert.Contains(named, warning);
        var notice = Assert.Single(Notices(store));
        Assert.Contains(named, notice);

        // A blocked store still takes changes in memory: the new value reads back as 1 after the
        // flush, while the entry on disk must stay what it was.
        store.SetInt("DiffData", 1);
        store.Flush();
        Assert.Equal(1, store.GetInt("DiffData"));
        Assert.Equal(kindBefore, Kind(SettingsPath));
        if (kind is "zero" or "urandom")
        {
            // Two separate things could be replaced, the link or the node behind it. The first
            // check covers the link's target, the second the node.
            Assert.Equal(Device(kind), new FileInfo(SettingsPath).LinkTarget);
            Assert.Equal("character special file", Kind(Device(kind)));
        }
        if (hugeBytes != null)
            Assert.Equal(hugeBytes, File.ReadAllBytes(SettingsPath));
        Assert.Single(Directory.GetFileSystemEntries(Folder));
        // Still one entry after the flush, so a skipped save adds no second warning to the one
        // given at opening.
        Assert.Single(log.History);
    }

    [Fact]
    public void AFileOfExactly256KbIsStillRead()
    {
        var text = "{ \"DiffData\": 3 }";
        // The text is 17 characters, so 262127 spaces bring the file to 262144 bytes, the largest
        // size that is accepted. WriteAllText adds no byte order mark, so characters and bytes
        // agree here.
        File.WriteAllText(SettingsPath, text + new string(' ', 256 * 1024 - text.Length));
        var store = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(3, store.GetInt("DiffData"));
        Assert.False(store.SavingBlocked);
        Assert.Empty(log.History);
    }

    [Theory]
    [InlineData("absolute")]
    [InlineData("relative")]
    [InlineData("chain")]
    public void ASaveThroughALinkChangesTheFileItPointsToAndLeavesTheLink(string how)
    {
        var dotfiles = Directory.CreateDirectory(folder.File("dotfiles")).FullName;
        var real = Path.Combine(dotfiles, "five-days.json");
        File.WriteAllText(real, "{ \"DiffData\": 2, \"SensSlideData\": 180 }");
        // A relative target is resolved from the folder that holds the link, not from the working
        // directory. From the settings folder, ".." is the temporary folder, where dotfiles lies.
        var linkTarget = how switch
        {
            "absolute" => real,
            "relative" => Path.Combine("..", "dotfiles", "five-days.json"),
            _ => Path.Combine(dotfiles, "middle.json"),
        };
        if (how == "chain")
            File.CreateSymbolicLink(linkTarget, real);
        File.CreateSymbolicLink(SettingsPath, linkTarget);

        var store = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(2, store.GetInt("DiffData"));
        store.SetInt("DiffData", 3);
        store.Flush();

        Assert.Equal(linkTarget, new FileInfo(SettingsPath).LinkTarget);
        // SensSlideData was never set in this test, so finding 180 shows that a save keeps the
        // values it read and does not write only the changed one.
        Assert.Equal(new Dictionary<string, int> { ["DiffData"] = 3, ["SensSlideData"] = 180 }, ReadBack(real));
        Assert.Equal(3, new FileSettingsStore(SettingsPath, log).GetInt("DiffData"));
        Assert.Empty(log.History);
        Assert.Single(Directory.GetFileSystemEntries(Folder));
        // The chain case has the middle link and the real file there, the others only the real
        // file. One entry more would be a leftover from saving.
        Assert.Equal(how == "chain" ? 2 : 1, Directory.GetFileSystemEntries(dotfiles).Length);
    }

    [Fact]
    public void ADanglingLinkIsWrittenThroughAndALinkIntoAMissingFolderIsWarnedAbout()
    {
        var dotfiles = Directory.CreateDirectory(folder.File("dotfiles")).FullName;
        var real = Path.Combine(dotfiles, "five-days.json");
        File.CreateSymbolicLink(SettingsPath, real);
        var store = new FileSettingsStore(SettingsPath, log);
        // A link whose target does not exist yet counts as having no settings so far, not as an
        // error. The save below then creates the target.
        Assert.Empty(log.History);
        store.SetInt("GDPRoption", 1);
        store.Flush();
        Assert.Equal(real, new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal(1, ReadBack(real)["GDPRoption"]);

        var nowhere = folder.File("gone/five-days.json");
        // Deleting a symbolic link removes only the link, so the path is free for the second one
        // and the real file stays.
        File.Delete(SettingsPath);
        File.CreateSymbolicLink(SettingsPath, nowhere);
        store = new FileSettingsStore(SettingsPath, log);
        store.SetInt("GDPRoption", 1);
        store.Flush();
        Assert.Equal(nowhere, new FileInfo(SettingsPath).LinkTarget);
        Assert.False(Directory.Exists(Path.GetDirectoryName(nowhere)));
        // Both stores write to the same log, so a single entry also shows that saving through the
        // first link gave no warning.
        var warning = Assert.Single(log.History).Text;
        Assert.Contains(nowhere, warning);
        Assert.Contains("not saved", warning);
        Assert.Contains("could not be saved", Assert.Single(Notices(store)));
        Assert.Equal(1, store.GetInt("GDPRoption"));
    }

    [Fact]
    public void ADamagedFileBehindALinkIsMovedAsideBesideItselfAndTheLinkIsWrittenThrough()
    {
        var dotfiles = Directory.CreateDirectory(folder.File("dotfiles")).FullName;
        var real = Path.Combine(dotfiles, "five-days.json");
        // The text breaks off inside the second key. The complete pair before it can still be
        // recovered, which is why DiffData 2 is expected in the rewritten file.
        File.WriteAllText(real, "{ \"DiffData\": 2, \"fog");
        File.CreateSymbolicLink(SettingsPath, real);

        var store = new FileSettingsStore(SettingsPath, log);
        // The damaged copy is named after the link's target and lands in dotfiles, not next to the
        // link in the settings folder.
        Assert.Equal(real + ".corrupt", store.MovedAsidePath);
        // No value was set, yet the file must be back in place with the recovered pair after this
        // flush.
        store.Flush();

        Assert.Equal(real, new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal(new Dictionary<string, int> { ["DiffData"] = 2 }, ReadBack(real));
        Assert.Equal("{ \"DiffData\": 2, \"fog", File.ReadAllText(real + ".corrupt"));
    }

    [Theory]
    [InlineData("444", true)]
    [InlineData("400", true)]
    [InlineData("555", true)]
    [InlineData("644", false)]
    [InlineData("600", false)]
    [InlineData("664", false)]
    public void AFileWithoutItsOwnersWriteBitIsReadAndKeptAndAnyOtherKeepsItsModeWhenSaved(string octal, bool readOnly)
    {
        // UnixFileMode uses the same bit values as the octal notation. The owner's write bit is
        // 200 octal: 644 contains it, while 444, 400 and 555 do not.
        var mode = (UnixFileMode)Convert.ToInt32(octal, 8);
        const string content = "{ \"DiffData\": 3, \"NightMareOnOff\": 1 }";
        File.WriteAllText(SettingsPath, content);
        File.SetUnixFileMode(SettingsPath, mode);

        var store = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(3, store.GetInt("DiffData"));
        Assert.Equal(1, store.GetInt("NightMareOnOff"));
        Assert.Equal(readOnly, store.SavingBlocked);
        store.SetInt("DiffData", 1);
        store.Flush();
        // A second change and flush check that a read-only file leads to one warning in total, not
        // one for each attempt to save.
        store.SetInt("musikOnOff", 1);
        store.Flush();

        Assert.Equal(1, store.GetInt("DiffData"));
        // A save that puts a new file in place must carry the old mode over. Row 664 shows this
        // best, as a common umask of 022 would turn a new file into 644.
        Assert.Equal(mode, File.GetUnixFileMode(SettingsPath));
        Assert.Single(Directory.GetFileSystemEntries(Folder));
        if (readOnly)
        {
            Assert.Equal(content, File.ReadAllText(SettingsPath));
            var warning = Assert.Single(log.History).Text;
            Assert.Contains(SettingsPath, warning);
            Assert.Contains("read-only", warning);
            Assert.Contains("not kept", Assert.Single(Notices(store)));
        }
        else
        {
            Assert.Equal(1, ReadBack(SettingsPath)["DiffData"]);
            Assert.Empty(log.History);
            Assert.Empty(Notices(store));
        }
    }

    [Fact]
    public void AFileMadeReadOnlyWhileTheGameRunsIsNotSavedOverFromThen()
    {
        File.WriteAllText(SettingsPath, "{ \"DiffData\": 3 }");
        var store = new FileSettingsStore(SettingsPath, log);
        // The file was writable when the store opened, so the store has to look at the mode again
        // when it saves. For root the write itself would succeed and reveal nothing.
        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        store.SetInt("DiffData", 0);
        store.Flush();
        store.SetInt("DiffData", 1);
        store.Flush();

        Assert.Equal("{ \"DiffData\": 3 }", File.ReadAllText(SettingsPath));
        Assert.Contains("read-only", Assert.Single(log.History).Text);
        Assert.Single(Notices(store));
    }

    [Fact]
    public void AReadOnlyDamagedFileIsUsedAsFarAsItCanBeReadAndNeitherMovedNorSaved()
    {
        // The bad value stands between two good pairs, so the checks below show that reading goes
        // on after the damage instead of stopping at it.
        const string content = "{ \"DiffData\": 3, \"fogOnOff\": tru, \"twoLocksOnOff\": 1 }";
        File.WriteAllText(SettingsPath, content);
        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead);

        var store = new FileSettingsStore(SettingsPath, log);
        store.SetInt("musikOnOff", 1);
        store.Flush();

        Assert.Equal(3, store.GetInt("DiffData"));
        Assert.Equal(1, store.GetInt("twoLocksOnOff"));
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(SettingsPath));
        Assert.Single(Directory.GetFileSystemEntries(Folder));
        // The file is both damaged and read-only, but that makes one warning and one notice, and
        // the notice speaks of the damage.
        Assert.Single(log.History);
        Assert.Contains("damaged", Assert.Single(Notices(store)));
    }

    [Fact]
    public void EveryWarningIsAlsoOneNoticeForThePlayerHandedOutOnce()
    {
        File.WriteAllText(SettingsPath, "{ \"DiffData\": 3, oops }");
        var store = new FileSettingsStore(SettingsPath, log);
        var moved = store.TakeNotice();
        Assert.Contains("damaged", moved);
        Assert.Contains(store.MovedAsidePath!, moved);
        Assert.Null(store.TakeNotice());

        // the folder goes, a file takes its place: every save fails, and the player hears of it once
        Directory.Delete(Folder, true);
        File.WriteAllText(Folder, "");
        store.SetInt("DiffData", 1);
        store.Flush();
        store.SetInt("DiffData", 2);
        store.Flush();
        var failed = store.TakeNotice();
        Assert.Contains("could not be saved", failed);
        // the reason is the system's own, not a guess
        Assert.DoesNotContain("folder", failed);
        Assert.Null(store.TakeNotice());
        // One warning for the damaged file and one for both failed saves together.
        Assert.Equal(2, log.WarningCount);
    }

    [Fact]
    public void AFolderPutInPlaceOfTheFileWhileTheGameRunsIsNamedAsAFolderWhenTheSaveFails()
    {
        // There is no settings file at this point, so the store opens without a warning and the
        // single log entry below comes from the failed save.
        var store = new FileSettingsStore(SettingsPath, log);
        Directory.CreateDirectory(SettingsPath);
        store.SetInt("DiffData", 1);
        store.Flush();
        Assert.Contains("folder", Assert.Single(log.History).Text);
        Assert.Contains("folder", store.TakeNotice());
        Assert.DoesNotContain("denied", log.History.Single().Text);
    }

    [SkippableFact]
    public void AFullDiskLeavesTheOldFileWholeWarnsOnceAndTheSaveGoesThroughOnceThereIsRoom()
    {
        var disk = folder.File("small-disk");
        Directory.CreateDirectory(disk);
        // Mounting needs extra rights. Without them the test is reported as skipped, not as
        // failed.
        Skip.IfNot(Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk), "no right to mount a small disk here");
        try
        {
            var path = Path.Combine(disk, "settings.json");
            File.WriteAllText(path, "{ \"DiffData\": 3 }");
            var filler = Path.Combine(disk, "filler");
            // The old settings must be on the disk before it is filled. The 64 KB are 16 blocks of
            // 4096 bytes, and the small settings file already takes one.
            Fill(filler);
            var store = new FileSettingsStore(path, log);
            store.SetInt("SensSlideData", 150);
            store.Flush();
            store.Flush();

            Assert.Equal("{ \"DiffData\": 3 }", File.ReadAllText(path));
            // The settings file and the filler. A third entry would be a half-written file left
            // behind by the failed save.
            Assert.Equal(2, Directory.GetFileSystemEntries(disk).Length);
            Assert.Contains("not saved", Assert.Single(log.History).Text);
            Assert.Contains("could not be saved", store.TakeNotice());

            File.Delete(filler);
            // Nothing is set again before this flush, so the value from before has to stay pending
            // through the two failed saves.
            store.Flush();
            Assert.Equal(new Dictionary<string, int> { ["DiffData"] = 3, ["SensSlideData"] = 150 }, ReadBack(path));
        }
        finally
        {
            // Has to happen even when a check fails, because the temporary folder is removed after
            // the test and a mounted disk inside it would be in the way.
            Run("umount", disk);
        }
    }

    private static void Fill(string path)
    {
        // A buffer size of 1 turns off the stream's buffering, so a full disk shows up in Write,
        // inside the try. Buffered bytes could instead fail on closing, after the catch.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            // The limit of 1000 blocks, about 4 MB, only keeps the loop finite. On the small disk
            // the exception ends it much earlier.
            for (var i = 0; i < 1000; i++)
                file.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }

    /// <summary>What the file system says is at a path, without following a link ("fifo", "symbolic link", ...).</summary>
    private static string Kind(string path)
    {
        var start = new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true };
        using var p = Process.Start(start)!;
        // The output is read to its end before waiting for the exit, so the process cannot block
        // on a full pipe. Trim removes the line break that stat adds.
        var kind = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return kind;
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments)
                start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

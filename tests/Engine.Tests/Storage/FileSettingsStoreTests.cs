/*
 * Checks the settings store, which holds whole numbers in memory and writes them as one JSON
 * object when flushed. Most tests take the same path: prepare a file, construct a store, which
 * reads it and moves a damaged one aside, change values, flush, then look at the disk with
 * ReadBack or a second store. The log's warning count tells a quiet default from a reported
 * failure. The last tests give the store to a World and check when that flushes it: at a scene
 * load, within a second of real time, and before quitting is announced.
 */
using System.Text.Json;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// The stores of one test mostly share this logger, so its warning count covers them together.
    /// </summary>
    private readonly Logger log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The five-days folder does not exist at first: the store has to create it on saving, and a
    /// test that plants a file creates it beforehand.
    /// </summary>
    private string SettingsPath => Path.Combine(folder.Path, "five-days", "settings.json");

    /// <summary>
    /// Reads with the strict serializer instead of the store, so it throws on comments, stray text
    /// or values that are not ints and thereby checks that the saved file is well formed.
    /// </summary>
    private static Dictionary<string, int> ReadBack(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;

    [Fact]
    public void ValuesSurviveARestartThroughOneJsonObjectInAFolderItCreates()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        store.SetInt("DiffData", 3);
        store.SetInt("SensSlideData", 150);
        store.SetInt("negative", -7);
        store.Flush();

        Assert.Equal(new Dictionary<string, int> { ["DiffData"] = 3, ["SensSlideData"] = 150, ["negative"] = -7 }, ReadBack(SettingsPath));
        // A second store on the same path stands for the next start of the game, as it knows only
        // what is on disk.
        var again = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(3, again.GetInt("DiffData"));
        Assert.Equal(-7, again.GetInt("negative"));
        Assert.Equal(0, again.GetInt("absent"));
        Assert.Equal(9, again.GetInt("absent", 9));
        Assert.False(again.HasKey("absent"));
        Assert.Equal(0, log.WarningCount);
        // A finished save leaves no temporary file beside the settings.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsWithoutAWarningAndIsNotCreatedUntilSomethingChanges()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(0, store.GetInt("DiffData"));
        // Nothing has changed, so this flush must not create the file.
        store.Flush();
        Assert.False(File.Exists(SettingsPath));
        Assert.Empty(log.History);
    }

    [Fact]
    public void TheFileIsWrittenOnlyWhenAValueReallyChanged()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        store.SetInt("a", 1);
        store.Flush();
        // An old date makes a rewrite visible; two real writes in quick succession could carry the
        // same time.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(SettingsPath, stamp);

        // Setting the value a key already has is no change, and neither is deleting a key that is
        // absent.
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(SettingsPath));

        store.DeleteKey("never-there");
        store.Flush();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(SettingsPath));

        // Removing a real entry is a change, even though it leaves an empty object to write.
        store.DeleteKey("a");
        store.Flush();
        Assert.Empty(ReadBack(SettingsPath));
    }

    [Fact]
    public void AValueChangedAgainIsKeptInMemoryAndOnDiskAlsoBackToZero()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        store.SetInt("DiffData", 3);
        store.Flush();

        // the player picks another difficulty, then normal (stored as 0), each time after the file was written
        foreach (var again in new[] { 1, 0 })
        {
            // 0 is also what GetInt gives for an absent key, so a store that dropped the entry
            // would still answer correctly. The file is therefore checked for the key itself.
            store.SetInt("DiffData", again);
            Assert.Equal(again, store.GetInt("DiffData"));
            store.Flush();
            Assert.Equal(again, ReadBack(SettingsPath)["DiffData"]);
            Assert.Equal(again, new FileSettingsStore(SettingsPath, log).GetInt("DiffData"));
        }

        // a key set for the first time to 0 is there from then on, in the file too
        store.SetInt("musikOnOff", 0);
        store.Flush();
        // HasKey tells a stored 0 from a missing entry, which GetInt cannot.
        Assert.True(store.HasKey("musikOnOff"));
        Assert.True(new FileSettingsStore(SettingsPath, log).HasKey("musikOnOff"));
        Assert.Equal(0, log.WarningCount);
    }

    /// <summary>
    /// Each row is a damaged file and the entries to be rescued from it. The reader picks up again
    /// after a fault: a missing colon loses fogOnOff but not the musikOnOff behind it, and an
    /// unclosed quote costs only its own entry. Values that are no whole int, such as 2.5, 1e400,
    /// 99999999999, true or null, are dropped, and so is a nested object with everything in it.
    /// </summary>
    [Theory]
    [InlineData("{ \"DiffData\": 3, \"fogOnOff\": 1, \"musik", "DiffData=3 fogOnOff=1")]
    [InlineData("{ \"DiffData\": 3, ", "DiffData=3")]
    [InlineData("{ \"DiffData\": 3 } trailing", "DiffData=3")]
    [InlineData("not json at all", "")]
    [InlineData("[1, 2, 3]", "")]
    [InlineData("42", "")]
    [InlineData("\u00ff\u00fe{ \"DiffData\": 3 }", "DiffData=3")]
    [InlineData("{ \"DiffData\": 3, \"fogOnOff\" 1, \"musikOnOff\": 1 }", "DiffData=3 musikOnOff=1")]
    [InlineData("{ \"DiffData\": 3 \"fogOnOff\": 1 }", "DiffData=3 fogOnOff=1")]
    [InlineData("{ \"DiffData\": 3, oops, \"fogOnOff\": 1 }", "DiffData=3 fogOnOff=1")]
    [InlineData("{ \"DiffData\": \"3, \"fogOnOff\": 1 }", "fogOnOff=1")]
    [InlineData("{ \"DiffData\": 3, \"fogOnOff\": [1, \"]\", 2], \"musikOnOff\": 1 }", "DiffData=3 musikOnOff=1")]
    [InlineData("{ \"DiffData\": 3 } { \"fogOnOff\": 1 }", "DiffData=3 fogOnOff=1")]
    [InlineData("\"DiffData\": 3, \"fogOnOff\": 1 }", "DiffData=3 fogOnOff=1")]
    [InlineData("{ \"DiffData\": 1e400, \"fogOnOff\": 1 }", "fogOnOff=1")]
    [InlineData("{ \"DiffData\": \"three\", \"fogOnOff\": true }", "")]
    [InlineData("{ \"DiffData\": 2.5, \"fogOnOff\": 1 }", "fogOnOff=1")]
    [InlineData("{ \"DiffData\": 99999999999, \"fogOnOff\": 1 }", "fogOnOff=1")]
    [InlineData("{ \"DiffData\": null, \"fogOnOff\": 1 }", "fogOnOff=1")]
    [InlineData("{ \"DiffData\": { \"x\": 1 }, \"fogOnOff\": 1, \"musikOnOff\": 1 }", "fogOnOff=1 musikOnOff=1")]
    public void AFileThatCannotBeParsedKeepsWhatCouldBeReadAndIsMovedAsideBeforeTheFirstSave(string content, string kept)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);
        // The bytes are taken before the store is constructed, because the constructor already
        // moves the file.
        var original = File.ReadAllBytes(SettingsPath);
        // Turns "DiffData=3 fogOnOff=1" into two entries. Removing empty parts matters for the
        // rows with nothing to keep: a lone empty part would have no value at e[1].
        var expected = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split('='))
            .ToDictionary(e => e[0], e => int.Parse(e[1]));

        var store = new FileSettingsStore(SettingsPath, log);

        foreach (var (key, value) in expected)
            Assert.Equal(value, store.GetInt(key));
        Assert.Equal(0, store.GetInt("twoLocksOnOff"));
        var aside = SettingsPath + FileSettingsStore.CorruptSuffix;
        // The bad file is out of the way as soon as the store exists, before any save, and its
        // bytes are unchanged.
        Assert.Equal(aside, store.MovedAsidePath);
        Assert.Equal(original, File.ReadAllBytes(aside));
        // One warning covers the whole file however many faults it has, and it names both the
        // settings path and the place the file went to.
        Assert.Equal(1, log.WarningCount);
        Assert.Contains(SettingsPath, log.History.Single().Text);
        Assert.Contains(aside, log.History.Single().Text);

        // the game goes on, and the next save holds the kept entries and the new change
        store.SetInt("twoLocksOnOff", 1);
        store.Flush();
        expected["twoLocksOnOff"] = 1;
        // Comparing the whole dictionary also shows that no dropped value, such as the nested x,
        // slipped into the save.
        Assert.Equal(expected, ReadBack(SettingsPath));
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// A number is judged by its value and not its spelling: 1e2 is 100 and -4.000 is -4, also
    /// inside quotes and with spaces. Comments and a trailing comma are accepted. In the last row
    /// the escape stands for a D, so both keys are DiffData and the later value, 4, wins.
    /// </summary>
    [Theory]
    [InlineData("{ \"DiffData\": \"3\" }", 3)]
    [InlineData("{ \"DiffData\": 3.0 }", 3)]
    [InlineData("{ \"DiffData\": 1e2 }", 100)]
    [InlineData("{ \"DiffData\": 1E+1 }", 10)]
    [InlineData("{ \"DiffData\": \" 1e2 \" }", 100)]
    [InlineData("{ \"DiffData\": -4.000 }", -4)]
    [InlineData("// by hand\n{ /* the hard one */ \"DiffData\": 2, }", 2)]
    [InlineData("{ \"DiffData\": 2147483647 }", int.MaxValue)]
    [InlineData("{ \"DiffData\": -2147483648 }", int.MinValue)]
    [InlineData("{ \"note\": 1, \"Diff\\u0044ata\": 5, \"DiffData\": 4 }", 4)]
    public void AWholeNumberWrittenAnotherWayIsReadWithoutAWarning(string content, int expected)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);
        var store = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(expected, store.GetInt("DiffData"));
        // A file that reads well stays where it is, and there is no notice to take.
        Assert.Null(store.MovedAsidePath);
        Assert.Empty(log.History);
        Assert.Null(store.TakeNotice());
    }

    [Fact]
    public void AFileCutOffAtAnyByteKeepsEveryEntryThatEndsBeforeTheCut()
    {
        // a hand-edited file with every form the reader takes; each entry counts as whole once its value has ended
        const string whole = "// mine\n{ \"DiffData\": 3, /* note */ \"fogOnOff\": \"1\", \"SensSlideData\": 1.5e2,\n" +
                             "  \"say \\\"hi\\\"\": [1, \"]\"], \"musikOnOff\": -1 }\n";
        // EndsWith is the text a cut must include before the entry counts as whole. A bare number
        // needs the character after it, since a cut at 1.5 might have gone on to 1.5e2; a quoted
        // one ends with its closing quote.
        var entries = new (string Key, int Value, string EndsWith)[]
        {
            ("DiffData", 3, "\"DiffData\": 3,"), ("fogOnOff", 1, "\"fogOnOff\": \"1\""),
            ("SensSlideData", 150, "1.5e2,"), ("musikOnOff", -1, "-1 "),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        // Starts at one character because an empty file is another case: it is replaced and not
        // moved aside.
        for (var cut = 1; cut <= whole.Length; cut++)
        {
            var text = whole[..cut];
            File.WriteAllText(SettingsPath, text);
            var store = new FileSettingsStore(SettingsPath, new Logger());
            foreach (var (key, value, endsWith) in entries)
            {
                var complete = text.Contains(endsWith, StringComparison.Ordinal);
                // The check works both ways: a whole entry must be read, and one still cut short
                // must not be. The default of -99 is no entry's value, so a missing key cannot
                // look like a match.
                Assert.True(complete == (store.GetInt(key, -99) == value), $"cut at {cut}: {key}");
            }
            // the list is no whole number, so even the whole file goes aside as it was; a cut one always does
            Assert.True(store.MovedAsidePath != null, $"cut at {cut}: not moved aside");
            // Clears the settings and the file moved aside, so the next cut starts from an empty
            // folder.
            foreach (var file in Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!))
                File.Delete(file);
        }
    }

    [Fact]
    public void TheKeptEntriesOfABadFileAreSavedEvenWhenNothingElseChanges()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "{ \"SensSlideData\": 220, \"DiffData\": 1, \"fog");
        // There is no SetInt before this flush. The rescued entries count as unsaved by
        // themselves, because the bad file has left the settings path and they would otherwise be
        // on disk only in the copy moved aside.
        new FileSettingsStore(SettingsPath, log).Flush();
        Assert.Equal(new Dictionary<string, int> { ["SensSlideData"] = 220, ["DiffData"] = 1 }, ReadBack(SettingsPath));
    }

    [Fact]
    public void ASecondBadFileIsMovedAsideWithoutReplacingTheFirst()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "first");
        new FileSettingsStore(SettingsPath, log).Flush();
        File.WriteAllText(SettingsPath, "second");
        var store = new FileSettingsStore(SettingsPath, log);

        // The first bad file keeps the plain suffix, and the second has to take another name so
        // that neither is lost.
        Assert.Equal("first", File.ReadAllText(SettingsPath + FileSettingsStore.CorruptSuffix));
        Assert.Equal("second", File.ReadAllText(store.MovedAsidePath!));
        Assert.NotEqual(SettingsPath + FileSettingsStore.CorruptSuffix, store.MovedAsidePath);
    }

    /// <summary>
    /// A blank file holds nothing worth keeping, so it is reported once and then overwritten, with
    /// no copy left in the folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    public void AnEmptyFileGivesDefaultsAndOneWarningAndIsSimplyReplaced(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);
        var store = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(1, log.WarningCount);
        Assert.Null(store.MovedAsidePath);

        store.SetInt("DiffData", 1);
        store.Flush();
        Assert.Equal(1, ReadBack(SettingsPath)["DiffData"]);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!));
    }

    [Fact]
    public void TheFileIsWrittenAsUtf8WithoutAByteOrderMarkAndReadWithOrWithoutOne()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        store.SetInt("DiffData", 2);
        store.Flush();
        // A first byte of '{' shows that no mark was written, as the UTF-8 byte order mark begins
        // with 0xEF.
        Assert.Equal((byte)'{', File.ReadAllBytes(SettingsPath)[0]);

        File.WriteAllText(SettingsPath, "{ \"DiffData\": 4 }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the planted file really begins with the mark, or the read below would prove
        // nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(SettingsPath)[0]);
        Assert.Equal(4, new FileSettingsStore(SettingsPath, log).GetInt("DiffData"));
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void AnUnreadableFileGivesDefaultsAndOneWarning()
    {
        // a folder where the file should be cannot be read as a file, even by root
        Directory.CreateDirectory(SettingsPath);
        // The constructor must not throw when the read fails; it warns and starts with no values.
        var store = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsNeverSavedOver()
    {
        // a link to itself cannot be opened, even by root, while a rename would still replace it
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.CreateSymbolicLink(SettingsPath, SettingsPath);
        var store = new FileSettingsStore(SettingsPath, log);
        // Something is there but its content is unknown, so replacing it could destroy good
        // settings. SavingBlocked holds for this store from its construction.
        Assert.True(store.SavingBlocked);
        Assert.Equal(1, log.WarningCount);
        Assert.Contains("not saved over", log.History.Single().Text);

        // The change lives in memory only: the flush leaves the link as it was, adds no second
        // warning and puts no other file in the folder.
        store.SetInt("DiffData", 2);
        store.Flush();

        Assert.Equal(SettingsPath, new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal(2, store.GetInt("DiffData"));
        Assert.Equal(1, log.WarningCount);
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(SettingsPath)!));
    }

    [Fact]
    public void AnUnwritableFolderGivesAWarningAndKeepsTheValuesInMemory()
    {
        // a plain file in the way of the settings folder makes it impossible to create, even for root
        var blocker = folder.File("blocked");
        File.WriteAllText(blocker, "");
        // The path leads through a plain file, so neither the folder nor the settings file can be
        // created.
        var path = Path.Combine(blocker, "five-days", "settings.json");
        var store = new FileSettingsStore(path, log);

        store.SetInt("DiffData", 2);
        // A failed save does not throw and does not discard the value.
        store.Flush();

        Assert.Equal(1, log.WarningCount);
        Assert.Equal(2, store.GetInt("DiffData"));
    }

    [Fact]
    public void AFailedSaveIsTriedAgainAtTheNextFlushWithoutAWarningEachTime()
    {
        var blocker = folder.File("later");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "settings.json");
        var store = new FileSettingsStore(path, log);
        store.SetInt("k", 5);
        store.Flush();
        // The second flush fails like the first, but the warning was already given, so repeated
        // saving does not fill the log.
        store.Flush();
        Assert.Equal(1, log.WarningCount);

        // With the way clear, the same flush succeeds without another SetInt, since a failed save
        // leaves the change marked as unsaved.
        File.Delete(blocker);
        store.Flush();
        Assert.Equal(5, ReadBack(path)["k"]);
    }

    [Fact]
    public void ASavedFileReplacesTheOldOneWhole()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "{ \"old\": 1, \"kept\": 2 }");
        var store = new FileSettingsStore(SettingsPath, log);
        store.DeleteKey("old");
        store.SetInt("new", 3);
        // The save writes everything in memory and does not patch the file: "kept", read at
        // construction and never touched, has to be written again beside "new".
        store.Flush();
        Assert.Equal(new Dictionary<string, int> { ["kept"] = 2, ["new"] = 3 }, ReadBack(SettingsPath));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!));
    }

    /// <summary>
    /// XDG_CONFIG_HOME counts only as an absolute path. Unset, empty or relative, it gives way to
    /// .config under HOME.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/ann", "/cfg/five-days/settings.json")]
    [InlineData(null, "/home/ann", "/home/ann/.config/five-days/settings.json")]
    [InlineData("", "/home/ann", "/home/ann/.config/five-days/settings.json")]
    [InlineData("relative/cfg", "/home/ann", "/home/ann/.config/five-days/settings.json")]
    public void TheDefaultPathFollowsTheXdgRule(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        // The variables come through a function, so the test need not change the process's
        // environment; a name that is not in the dictionary gives null, like an unset one.
        Assert.Equal(expected, FileSettingsStore.DefaultPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void ASceneLoadFlushesTheSettings()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        var world = new World(store);
        world.Scenes.Register("A", _ => { });
        world.Scenes.Register("B", _ => { });
        world.Start("A");
        store.SetInt("musikOnOff", 1);
        // LoadScene only asks for the scene. The load, and the flush with it, happens in the next
        // Step, so there is no file yet just after the call.
        world.LoadScene("B");
        Assert.False(File.Exists(SettingsPath));
        world.Step(1 / 60f);
        Assert.Equal(1, ReadBack(SettingsPath)["musikOnOff"]);
    }

    [Fact]
    public void AChangeIsOnDiskWithinASecondOfRealTimeAlsoWhileTheGameIsPaused()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        var world = new World(store);
        world.Scenes.Register("A", _ => { });
        world.Start("A");
        world.RunFor(0.6f);
        // Game time stops here, so a save timed by it would never come.
        world.Time.TimeScale = 0f;
        store.SetInt("SensSlideData", 220);
        world.Step(1 / 60f);
        // SetInt does not write by itself and one more frame is too soon; the file appears during
        // the second of real time that follows.
        Assert.False(File.Exists(SettingsPath));
        world.RunFor(1f);
        Assert.Equal(220, ReadBack(SettingsPath)["SensSlideData"]);

        var stamp = File.GetLastWriteTimeUtc(SettingsPath);
        // The file is dated back a day so that a needless rewrite in the next two seconds would
        // show. With no change there must be none.
        File.SetLastWriteTimeUtc(SettingsPath, stamp.AddDays(-1));
        world.RunFor(2f);
        Assert.Equal(stamp.AddDays(-1), File.GetLastWriteTimeUtc(SettingsPath));
    }

    [Fact]
    public void QuittingFlushesTheSettingsBeforeTheHostIsTold()
    {
        var store = new FileSettingsStore(SettingsPath, log);
        var world = new World(store);
        var savedWhenTold = false;
        // The handler looks at the disk at the moment it is told. A check after Quit would pass
        // even if the save came later than the event.
        world.App.Quitting += () => savedWhenTold = File.Exists(SettingsPath);
        store.SetInt("SensSlideData", 120);
        world.Quit();
        Assert.True(savedWhenTold);
        Assert.True(world.App.QuitRequested);
    }
}

/*
 * Puts the settings file into various kinds of trouble on a real disk and checks the notice line
 * the menu shows about it. A test prepares the path first, then opens the menu over a
 * FileSettingsStore, since the problem has to be met when the store reads the file. Notices are
 * shown one at a time: a dismissed one stays away, even after the menu is loaded again, and a
 * newer one waits its turn. Settings must keep working in memory while the file cannot be used.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Frontend;

/// <summary>The menu tells the player, once, when the settings file is in trouble; a real file on disk each time.</summary>
[SupportedOSPlatform("linux")]
public sealed class SettingsNoticeLineTests : IDisposable
{
    private const string Line = "SettingsNotice";
    private const string Dismiss = "SettingsNoticeDismiss";

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder, made in
    /// the constructor and removed in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "five-days-notice-" + Guid.NewGuid().ToString("N"));
    private readonly Logger log = new();

    public SettingsNoticeLineTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Returns 0 on success, which the pipe case asserts so that a failed setup is not mistaken for
    /// a missing notice.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    private string SettingsPath => Path.Combine(folder, "settings.json");

    private string Said(FrontendWorld game) => game.Widget<Text>("SettingsNoticeText").Content;

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("read-only", "read-only")]
    [InlineData("damaged", "was damaged")]
    [InlineData("pipe", "named pipe")]
    public void The_menu_shows_a_problem_with_the_settings_file_once_in_a_line_the_player_dismisses(string kind, string says)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(SettingsPath);
                break;
            case "read-only":
                File.WriteAllText(SettingsPath, "{ \"GDPRoption\": 1 }");
                // The JSON is valid, so the missing write permission is the one thing there is to
                // report.
                File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            case "damaged":
                // Cut off after a key, as a half-finished write would leave it, so it cannot be
                // parsed.
                File.WriteAllText(SettingsPath, "{ \"GDPRoption\": 1, \"DiffData\": ");
                break;
            case "pipe":
                // C# has no octal literals, so the mode is parsed in base 8: 644 becomes 420.
                Assert.Equal(0, mkfifo(SettingsPath, Convert.ToUInt32("644", 8)));
                break;
        }
        var game = new FrontendWorld(new FileSettingsStore(SettingsPath, log)).Open(SceneCatalog.Menu);

        Assert.True(game.Shown(Line));
        Assert.Contains(says, Said(game));
        Assert.Contains(SettingsPath, Said(game));
        // the line sits over the consent question and takes the mouse there
        game.Tap(Dismiss);
        Assert.False(game.Shown(Line));
        // At 60 frames a second this is two seconds, time enough for a repeated notice to show up.
        game.Step(120);
        Assert.False(game.Shown(Line));

        game.World.LoadScene(SceneCatalog.Menu);
        game.Step(2);
        Assert.False(game.Shown(Line));
    }

    [Fact]
    public void A_sound_file_shows_no_line()
    {
        File.WriteAllText(SettingsPath, "{ \"GDPRoption\": 1, \"DiffData\": 3 }");
        var game = new FrontendWorld(new FileSettingsStore(SettingsPath, log)).Open(SceneCatalog.Menu);
        game.Step(60);
        Assert.False(game.Shown(Line));
    }

    [Fact]
    public void When_the_file_cannot_be_read_the_consent_answer_holds_for_the_whole_session()
    {
        // A folder at the file's path makes both reading and writing fail, so the answer given
        // below can be held in memory alone.
        Directory.CreateDirectory(SettingsPath);
        var game = new FrontendWorld(new FileSettingsStore(SettingsPath, log)).Open(SceneCatalog.Menu);
        Assert.True(game.Shown("GDPRmenu"));
        game.Tap(Dismiss);
        game.PressKey("N");
        Assert.False(game.Shown("GDPRmenu"));

        game.Click("PlayButton");
        game.Click("ContinueButton");
        game.Step();
        Assert.Equal(SceneCatalog.House, game.World.SceneName);
        game.World.LoadScene(SceneCatalog.Menu);
        game.Step(2);

        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
        Assert.False(game.Shown("GDPRmenu"));
        Assert.True(game.Shown("MenuButtons"));
        Assert.False(game.Shown(Line));
        // The folder must still be there: the store may not clear it away to make room for its
        // file.
        Assert.True(Directory.Exists(SettingsPath));
    }

    [Fact]
    public void A_save_that_fails_while_the_menu_is_up_is_told_after_the_line_before_it_is_dismissed()
    {
        // The settings sit one level deeper than the test folder, so their folder can be swapped
        // for a file while Dispose still has the outer one to delete.
        var settings = Path.Combine(folder, "five-days", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{ \"GDPRoption\": 1, \"DiffData\": 3, oops }");
        var game = new FrontendWorld(new FileSettingsStore(settings, log)).Open(SceneCatalog.Menu);
        Assert.Contains("was damaged", Said(game));

        // the settings folder is taken away and a file put in its place: no save can succeed now
        Directory.Delete(Path.GetDirectoryName(settings)!, true);
        File.WriteAllText(Path.GetDirectoryName(settings)!, "");
        game.Click("PlayButton");
        game.Choose("DifficultyDropdown", 3);
        // A second and a half gives the failing save time to happen. The first notice must stay up
        // meanwhile, not be overwritten by the new one.
        game.Step(90);
        Assert.Contains("was damaged", Said(game));

        game.Tap(Dismiss);
        game.Step();
        Assert.True(game.Shown(Line));
        Assert.Contains("could not be saved", Said(game));
        // Choosing list item 3 leaves 1 in the store, so a list position is not the stored number.
        // The store answers with it although the file cannot be written.
        Assert.Equal(1, game.Stored(SettingKeys.DiffData));

        game.Tap(Dismiss);
        game.Step(90);
        Assert.False(game.Shown(Line));
    }
}

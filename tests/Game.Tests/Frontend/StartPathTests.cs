/*
 * Runs the real start, from the splash scene to the consent menu, on a settings file that is
 * missing, damaged or impossible to write. Each case works in a temporary folder of its own, made
 * in the constructor and deleted in Dispose, as xUnit builds a new instance per case. Warnings are
 * counted twice, before and after the consent click, to show when a problem is noticed and that it
 * is reported once.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Frontend;

public sealed class StartPathTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "five-days-start-" + Guid.NewGuid().ToString("N"));

    public StartPathTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("missing", false)]
    [InlineData("empty", true)]
    [InlineData("corrupt", true)]
    [InlineData("wrong shape", true)]
    [InlineData("unwritable", true)]
    public void A_bad_settings_file_still_starts_the_game_with_the_defaults_and_one_warning(string kind, bool warns)
    {
        // The "missing" case has no branch below, so nothing is written and the path points at no
        // file.
        var path = Path.Combine(folder, "settings.json");
        switch (kind)
        {
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "corrupt":
                File.WriteAllText(path, "{\"DiffData\": 3, \"GDPRoption\": ");
                break;
            case "wrong shape":
                File.WriteAllText(path, "[1, 2, 3]");
                break;
            case "unwritable":
                // a file where the folder should be: nothing can be read or written there
                File.WriteAllText(Path.Combine(folder, "blocked"), "");
                path = Path.Combine(folder, "blocked", "settings.json");
                break;
        }
        var log = new Logger();
        var store = new FileSettingsStore(path, log);
        var world = new World(store, seed: 3, log: log);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.Splash);
        // Long enough in game time for the splash scene to hand over to the menu without any
        // input.
        world.RunFor(16f);

        Assert.Equal(SceneCatalog.Menu, world.SceneName);
        Assert.True(world.Find("GDPRmenu")?.ActiveInHierarchy);
        // a cut-off file keeps the entries before the cut
        Assert.Equal(kind == "corrupt" ? 3 : 0, store.GetInt(SettingKeys.DiffData));
        Assert.Equal(0, log.ErrorCount);
        // an unwritable file is found out at the first write, not at the start
        Assert.Equal(warns && kind != "unwritable" ? 1 : 0, log.WarningCount);

        world.Find("AcceptButton")!.Required<FiveDays.Engine.UI.Button>().Click();
        world.Quit();
        Assert.True(world.App.QuitRequested);
        // For the unwritable file the count goes from 0 to 1 here, with the consent click and the
        // quit in between; for the other bad files it must stay at the 1 from loading.
        Assert.Equal(warns ? 1 : 0, log.WarningCount);
        if (kind != "unwritable")
            Assert.Contains("GDPRoption", File.ReadAllText(path));
    }
}

/*
 * Drives the real menu scene headlessly through FrontendWorld and checks what a player would see,
 * hear or have stored: the consent question, keys, screen changes, links, quitting and small
 * animations. A test prepares a settings store, opens the menu over it with Menu, acts through
 * clicks or keys that let frames pass, then reads visibility, sound counts or the store. Whether
 * the consent question covers the menu depends on the store, so tests that need the plain menu
 * begin from Answered.
 */
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Frontend;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Frontend;

public class MenuFlowTests
{
    /// <summary>
    /// With no store given, FrontendWorld makes an empty in-memory one, so the menu opens under the
    /// consent question. One frame has already run when this returns.
    /// </summary>
    private static FrontendWorld Menu(ISettingsStore? store = null) => new FrontendWorld(store).Open(SceneCatalog.Menu);

    /// <summary>
    /// The flag has to be in the store before the menu opens, because the question is already up
    /// after the first frame.
    /// </summary>
    private static MemorySettingsStore Answered()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingKeys.GDPRoption, 1);
        return store;
    }

    [Theory]
    [InlineData("AcceptButton", true)]
    [InlineData("RejectButton", false)]
    public void The_consent_question_is_asked_once_and_either_answer_closes_it(string answer, bool consent)
    {
        var store = new MemorySettingsStore();
        var game = Menu(store);
        Assert.True(game.Shown("GDPRmenu"));

        game.Click(answer);
        Assert.Equal(consent, game.Ads.Consent);
        // The stored 1 means that the question was answered, not that consent was given: the
        // reject case expects 1 as well, while Ads.Consent carries the answer.
        Assert.Equal(1, store.GetInt(SettingKeys.GDPRoption));
        Assert.False(game.Shown("GDPRmenu"));
        Assert.True(game.Shown("MenuButtons"));

        // A second world over the same store acts as the next launch of the game; the store is
        // what carries the answer across.
        var later = Menu(store);
        Assert.False(later.Shown("GDPRmenu"));
    }

    [Fact]
    public void The_privacy_button_asks_again_without_forgetting_the_first_answer()
    {
        var store = Answered();
        var game = Menu(store);
        game.Click("PrivacyButton");
        Assert.True(game.Shown("GDPRmenuOption"));
        Assert.False(game.Shown("MenuButtons"));
        Assert.Equal(1, store.GetInt(SettingKeys.GDPRoption));

        game.Click("RejectButtonOption");
        Assert.False(game.Ads.Consent);
        Assert.False(game.Shown("GDPRmenuOption"));
        Assert.True(game.Shown("MenuButtons"));
    }

    [Fact]
    public void Keys_do_not_reach_the_menu_under_the_consent_question()
    {
        // The store is unanswered, so the question covers the menu. Escape and Enter must not act
        // on the menu behind it until Y has accepted.
        var game = Menu();
        game.PressKey("Escape");
        game.PressKey("Enter");
        Assert.False(game.World.App.QuitRequested);
        Assert.False(game.Shown("OptionButtons"));

        game.PressKey("Y");
        Assert.True(game.Ads.Consent);
        game.PressKey("Enter");
        Assert.True(game.Shown("OptionButtons"));
    }

    [Fact]
    public void Entering_the_menu_from_a_paused_muted_game_runs_it_at_normal_speed_with_sound()
    {
        // Starts in the end scene so that the menu is entered by a scene change in a running
        // world, where time scale, pause and volume could carry over.
        var game = new FrontendWorld(Answered()).Open(SceneCatalog.End);
        game.World.Time.TimeScale = 0f;
        game.World.Audio.Paused = true;
        game.World.Audio.MasterVolume = 0f;
        game.World.LoadScene(SceneCatalog.Menu);
        game.Step(2);
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.World.Audio.Paused);
        Assert.Equal(1f, game.World.Audio.MasterVolume);
    }

    [Fact]
    public void The_advertising_service_starts_with_the_built_in_key_or_a_stored_one_and_never_logs_it()
    {
        Assert.Equal(MyAppStart.appKey, MyAppStart.ApplicationKey(new MemorySettingsStore()));
        var store = Answered();
        // The value is above int.MaxValue, so unchecked lets it wrap to a negative int with the
        // same 32 bits. ApplicationKey has to give those bits back as eight lower-case hex digits;
        // printing the signed number would fail here.
        store.SetInt(MyAppStart.AppKeySetting, unchecked((int)0xc0ffee42u));
        Assert.Equal("c0ffee42", MyAppStart.ApplicationKey(store));

        var game = Menu(store);
        Assert.True(game.Ads.Initialized);
        Assert.DoesNotContain(game.World.Log.History, line => line.Text.Contains("c0ffee42", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Pauses_and_resumes_reach_the_advertising_service()
    {
        var game = Menu(Answered());
        // Losing the window focus stands for a pause here. The service learns of it as a frame
        // runs, hence the step before each check.
        game.World.Input.Focused = false;
        game.Step();
        Assert.True(game.Ads.Paused);
        game.World.Input.Focused = true;
        game.Step();
        Assert.False(game.Ads.Paused);
    }

    [Fact]
    public void Play_opens_the_settings_screen_once_and_back_returns_to_the_main_buttons()
    {
        var game = Menu(Answered());
        game.Click("PlayButton");
        Assert.True(game.Shown("OptionButtons") && game.Shown("optionbackground"));
        Assert.False(game.Shown("MenuButtons") || game.Shown("Menubackground"));

        game.PressKey("Escape");
        Assert.True(game.Shown("MenuButtons"));
        Assert.False(game.Shown("OptionButtons"));
        Assert.False(game.World.App.QuitRequested);

        game.Click("PlayButton");
        Assert.True(game.Shown("OptionButtons"));
    }

    [Fact]
    public void The_how_to_play_lines_fit_in_their_box_between_the_title_and_the_back_button()
    {
        var game = Menu(Answered());
        game.PressKey("H");
        Assert.True(game.Shown("HelpPanel"));
        var box = game.Widget<FiveDays.Engine.UI.RectTransform>("HelpBox").CanvasRect;
        var title = game.Widget<FiveDays.Engine.UI.RectTransform>("HelpTitle").CanvasRect;
        var back = game.Widget<FiveDays.Engine.UI.RectTransform>("HelpBackButton").CanvasRect;
        var lines = game.Object("HelpPanel").GetComponentsInChildren<FiveDays.Engine.UI.Text>()
            .Where(t => t.GameObject.Name == "HelpLine").ToList();
        // Guards the loop below, which would pass without proving anything if no lines were found.
        Assert.True(lines.Count > 10);
        // Lower edge of what has been laid out so far, with Y growing downwards. A title at Y 40
        // that is 30 high gives 70, so the first line may start at 69.99 or further down; the 0.01
        // absorbs float rounding.
        var previousBottom = title.Y + title.Height;
        // Relies on the lines coming back from top to bottom, since a line is compared just with
        // the one before it. In the width estimate, 40 characters at size 20 need 40 * 20 * 0.45 =
        // 360 units of row width.
        foreach (var line in lines)
        {
            var r = line.Required<FiveDays.Engine.UI.RectTransform>().CanvasRect;
            Assert.True(r.Y >= previousBottom - 0.01f, $"'{line.Content}' overlaps the line above it");
            Assert.True(r.X >= box.X && r.X + r.Width <= box.X + box.Width, $"'{line.Content}' leaves the box");
            Assert.True(r.Height >= line.FontSize, $"'{line.Content}' is taller than its row");
            // 0.45 em per glyph is a little over the menu font's average: a line near the edge counts as wrapping
            Assert.True(line.Content.Length * line.FontSize * 0.45f <= r.Width, $"'{line.Content}' wraps onto a second row");
            previousBottom = r.Y + r.Height;
        }
        Assert.True(previousBottom <= back.Y, "the last line runs under the back button");
    }

    [Fact]
    public void Escape_never_quits_from_the_menu_and_first_closes_an_open_list()
    {
        var game = Menu(Answered());
        game.Step(5);
        game.PressKey("Escape");
        game.PressKey("Escape");
        Assert.False(game.World.App.QuitRequested);
        Assert.True(game.Shown("MenuButtons"));

        // a list open on the settings screen: the first Escape closes it, the second goes back, the third does nothing
        game.Click("PlayButton");
        var list = game.Widget<FiveDays.Engine.UI.Dropdown>("DifficultyDropdown");
        list.Show();
        game.PressKey("Escape");
        Assert.False(list.IsOpen);
        Assert.True(game.Shown("OptionButtons"));
        game.PressKey("Escape");
        Assert.True(game.Shown("MenuButtons"));
        game.PressKey("Escape");
        Assert.False(game.World.App.QuitRequested);
    }

    [Fact]
    public void Continue_pressed_twice_while_the_house_loads_starts_one_house()
    {
        var game = Menu(Answered());
        game.Click("PlayButton");
        // Comparing the generation with this value tells one scene load from two, which the scene
        // name alone could not.
        var generation = game.World.SceneGeneration;
        var clicks = game.Sound.CountOf("click");
        var button = game.Widget<FiveDays.Engine.UI.Button>("ContinueButton");
        // Button.Click is called without the helper's frame step, so both presses fall in the same
        // frame, before the house has replaced the menu.
        button.Click();
        button.Click();
        Assert.True(game.Shown("LoadingScreen"));
        game.Step();
        Assert.Equal(SceneCatalog.House, game.World.SceneName);
        Assert.Equal(generation + 1, game.World.SceneGeneration);
        Assert.Equal(clicks + 1, game.Sound.CountOf("click"));
    }

    [Fact]
    public void A_second_continue_in_the_same_frame_is_turned_away_by_the_button_itself()
    {
        var game = Menu(Answered());
        game.Click("PlayButton");
        var clicks = game.Sound.CountOf("click");
        // both presses reach the handler, as a press before the button has hidden would
        var button = game.Widget<ClickContinueButton>("ContinueButton");
        button.TaskOnClick();
        button.TaskOnClick();
        Assert.Equal(clicks + 1, game.Sound.CountOf("click"));
        game.Step();
        Assert.Equal(SceneCatalog.House, game.World.SceneName);
    }

    [Theory]
    [InlineData("MoreGamesButton", MenuLinks.MoreGames, 1)]
    [InlineData("VideoButton", MenuLinks.Video, 1)]
    [InlineData("MoreInfoButton", MenuLinks.MoreInfo, 0)]
    public void Link_buttons_open_their_page(string button, string address, int clicks)
    {
        var game = Menu(Answered());
        game.Step(5);
        game.Click(button);
        Assert.Equal(new Uri(address), Assert.Single(game.Links.Opened));
        Assert.Equal(clicks, game.Sound.CountOf("click"));
    }

    [Fact]
    public void Quit_clicks_then_ends_the_application_with_the_settings_written()
    {
        // A unique folder keeps runs apart. It is not created here, so the store has to make it
        // when it writes.
        var path = Path.Combine(Path.GetTempPath(), "five-days-test-" + Guid.NewGuid().ToString("N"), "settings.json");
        var store = new FileSettingsStore(path, new FiveDays.Engine.Core.Logger());
        store.SetInt(SettingKeys.GDPRoption, 1);
        var game = Menu(store);
        game.Step(5);
        store.SetInt(SettingKeys.NightMareOnOff, 1);
        game.Click("QuitButton");
        Assert.True(game.World.App.QuitRequested);
        Assert.Equal(1, game.Sound.CountOf("click"));
        // The Replace turns compact JSON into the spaced form, so the check holds whether or not
        // the writer puts a space after the colon.
        Assert.Contains("\"NightMareOnOff\": 1", File.ReadAllText(path).Replace("\":1", "\": 1"));
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    [Fact]
    public void The_menu_bear_trap_snaps_shut_once()
    {
        var game = Menu(Answered());
        game.Click("BearTrapOpen");
        Assert.True(game.Shown("BearTrapClosed"));
        Assert.False(game.Shown("BearTrapOpen"));
        Assert.Equal(1, game.Sound.CountOf("beartrap"));
    }

    [Fact]
    public void The_old_womans_head_looks_right_and_left_ten_seconds_each()
    {
        var game = Menu(Answered());
        var head = game.Widget<FiveDays.Engine.UI.Image>("MenuHead");
        var seen = new List<string>();
        // A sample is taken before its second runs, so seen[5] is the picture about 5 seconds in.
        // With turns of ten seconds, samples 5, 15, 25 and 35 fall in the middle of four turns,
        // well away from the moments of change.
        for (var second = 0; second < 45; second++)
        {
            seen.Add(head.Sprite!.Name);
            game.World.RunFor(1f);
        }
        Assert.Equal("head-right", seen[5]);
        Assert.Equal("head-left", seen[15]);
        Assert.Equal("head-right", seen[25]);
        Assert.Equal("head-left", seen[35]);
    }
}

using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Frontend.Ingame;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Frontend;

public class OptionPanelTests
{
    private const string Fixture = "OptionPanelFixture";

    /// <summary>The panel as the house builds it, over a play screen with the joystick and crouch button shown.</summary>
    private static FrontendWorld Playing(MemorySettingsStore? store = null) =>
        new FrontendWorld(store, w => w.Scenes.Register(Fixture, BuildFixture)).Open(Fixture);

    /// <summary>
    /// Builds in dependency order: the HUD first, then the controller, sensitivity holder and car
    /// controls, then the panel, and last the references between them. Wire looks to the controller
    /// and the holder for the links that a later test compares, so both exist before it runs.
    /// </summary>
    private static void BuildFixture(World world)
    {
        var house = new HouseContext(world);
        HouseHud.Build(house);
        // The controls are switched on by hand so that the tests can see them disappear when the
        // panel opens and return when it closes.
        world.Named(ObjectNames.JoystickParent).SetActive(true);
        world.Named(ObjectNames.CrouchButtonParent).SetActive(true);
        world.Named(HouseOptionPanel.OptionButtonName).SetActive(true);
        var gc = world.CreateObject(ObjectNames.GameController);
        gc.AddComponent<FetchAds>();
        // the day cycle only lends the panel its music here; it never starts
        var day = gc.AddComponent<startNewDay>();
        day.Enabled = false;
        day.musicHolder = world.CreateObject("Music");
        day.musicHolderNightmare = world.CreateObject("MusicNightmare");
        // The 150 is the value the slider must show when the panel is first opened.
        world.CreateObject(ObjectNames.SensitivityHolder).AddComponent<saveSensitivityData>().sliderValue = 150f;
        var car = world.CreateObject(HouseOptionPanel.CarControlsName);
        // Hidden controls stand for a player on foot; closing the panel must leave them hidden.
        car.SetActive(false);
        HouseOptionPanel.Build(house);
        HouseOptionPanel.Wire(house);
        // what the car's wiring gives the panel in the house
        world.Named(HouseOptionPanel.OptionButtonName).Required<clickOptionButtonIG>().carControls = car;
        world.Named(HouseOptionPanel.PanelName).Child("CloseOptionButton").Required<closeOptionMenuIG>().carControls = car;
        // what the hunt's wiring gives the return to the menu in the house
        var ads = gc.Required<FetchAds>();
        // The lookup includes inactive objects, so it finds the panel and the black screen even
        // while they are hidden.
        ads.optionMenu = world.Objects.FindIncludingInactive(HouseOptionPanel.PanelName)!;
        ads.blackScreen = world.Objects.FindIncludingInactive(HouseHud.BlackScreen)!;
        ads.hagvor = world.CreateObject(ObjectNames.HagvorParent);
        ads.brumlek = world.CreateObject(ObjectNames.BrumlekParent);
    }

    private static void Open(FrontendWorld game) => game.Click(HouseOptionPanel.OptionButtonName);

    [Fact]
    public void The_option_button_pauses_play_and_hides_the_controls()
    {
        var game = Playing();
        Open(game);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(game.Shown(HouseOptionPanel.PanelName));
        Assert.False(game.Shown(HouseOptionPanel.OptionButtonName));
        Assert.False(game.Shown(ObjectNames.JoystickParent) || game.Shown(ObjectNames.CrouchButtonParent));
    }

    [Fact]
    public void Closing_stores_the_sensitivity_and_gives_back_only_the_controls_that_were_shown()
    {
        var game = Playing();
        Open(game);
        // The fraction shows how the value becomes an int: 212.7 must be stored as 212, so it is
        // cut off and not rounded to 213.
        game.Widget<saveSensitivityData>("SensitivityHolder").sliderValue = 212.7f;
        game.Click("CloseOptionButton");

        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(212, game.Stored(SettingKeys.SensSlideData));
        Assert.False(game.Shown(HouseOptionPanel.PanelName));
        Assert.True(game.Shown(HouseOptionPanel.OptionButtonName));
        Assert.True(game.Shown(ObjectNames.JoystickParent) && game.Shown(ObjectNames.CrouchButtonParent));
        // no car controls on foot, no bed buttons away from a bed
        Assert.False(game.Shown(HouseOptionPanel.CarControlsName) || game.Shown(ObjectNames.AllBedButtons));
    }

    [Fact]
    public void The_look_speed_slider_moves_the_held_sensitivity_and_closing_stores_it()
    {
        var game = Playing();
        Open(game);
        // The slider takes its position from the holder on opening. After that the link runs the
        // other way: moving it to 240 changes the holder, and closing stores what the holder has.
        Assert.Equal(150f, game.Widget<Slider>("SensitivitySlider").Value);
        game.Widget<Slider>("SensitivitySlider").Value = 240f;
        game.Click("CloseOptionButton");
        Assert.Equal(240f, game.Widget<saveSensitivityData>("SensitivityHolder").sliderValue);
        Assert.Equal(240, game.Stored(SettingKeys.SensSlideData));
    }

    [Fact]
    public void While_open_game_time_stands_still_and_escape_resumes()
    {
        var game = Playing();
        Open(game);
        // Game time is scaled, so two seconds of running at time scale 0 must add exactly nothing;
        // that is why the comparison has no tolerance. Escape still has to work, so key handling
        // cannot depend on game time moving.
        var before = game.World.Time.TimeAsDouble;
        game.World.RunFor(2f);
        Assert.Equal(before, game.World.Time.TimeAsDouble);

        game.PressKey("Escape");
        Assert.False(game.Shown(HouseOptionPanel.PanelName));
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Back_to_menu_asks_first_stores_the_sensitivity_and_no_returns_to_the_paused_panel()
    {
        var game = Playing();
        Open(game);
        // Asking to leave already stores the value, 90.4 becoming 90, before the player has said
        // yes or no. Time stays stopped through the question and after a no.
        game.Widget<saveSensitivityData>("SensitivityHolder").sliderValue = 90.4f;
        game.Click("BackToMenuButton");
        Assert.True(game.Shown(HouseOptionPanel.QuestionName));
        Assert.False(game.Shown(HouseOptionPanel.PanelName));
        Assert.Equal(90, game.Stored(SettingKeys.SensSlideData));
        Assert.Equal(0f, game.World.Time.TimeScale);

        game.Click("AreYouSureNo");
        Assert.True(game.Shown(HouseOptionPanel.PanelName));
        Assert.False(game.Shown(HouseOptionPanel.QuestionName));
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Yes_goes_back_to_the_menu_at_normal_speed_with_the_panel_put_away()
    {
        var game = Playing();
        Open(game);
        // The panel is fetched before leaving, because a lookup by name after the scene change
        // would search the menu's objects. ActiveSelf reads the panel's own flag, whatever its
        // parents' state.
        var panel = game.Object(HouseOptionPanel.PanelName);
        game.Click("BackToMenuButton");
        Assert.Equal(0f, game.World.Time.TimeScale);
        game.Click("AreYouSureYes");
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(panel.ActiveSelf, "the return hides the option panel before it leaves");
    }

    [Fact]
    public void The_return_to_the_menu_puts_an_open_option_panel_away()
    {
        var game = Playing();
        Open(game);
        var panel = game.Object(HouseOptionPanel.PanelName);
        Assert.True(panel.ActiveSelf);
        // as a game over or the car ending leaves the house
        game.Widget<FetchAds>(ObjectNames.GameController).toMainMenu();
        // Checked before a frame has run: toMainMenu must hide the panel and restore the time
        // scale within the call, while the scene name is checked after the next frame.
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
        game.Step();
        Assert.Equal(SceneCatalog.Menu, game.World.SceneName);
    }

    [Fact]
    public void The_wiring_joins_the_panel_to_the_hub_and_the_holder()
    {
        var game = Playing();
        var yes = game.Widget<FiveDays.Game.Frontend.Ingame.AreYouSureYes>("AreYouSureYes");
        // Assert.Same compares references, so an equal-looking but separate object would fail.
        Assert.Same(game.Object(ObjectNames.GameController), yes.gameController);
        Assert.Same(game.Object("SensitivityHolder"), yes.savedValue);
    }

    [Fact]
    public void In_the_house_the_panel_pauses_the_day_and_stores_the_sensitivity()
    {
        var store = new MemorySettingsStore();
        // Stored ahead of the scene, so the 180 on the slider later proves that the house loads
        // the saved sensitivity into its holder.
        store.SetInt(SettingKeys.SensSlideData, 180);
        var game = new FrontendWorld(store).Open(FiveDays.Game.Scenes.SceneCatalog.House);
        // Lets the start of the day play out; the option button must be on screen by then, or
        // there is nothing to open the panel with.
        game.World.RunFor(30f);
        Assert.True(game.Shown(HouseOptionPanel.OptionButtonName));

        Open(game);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(game.Shown(HouseOptionPanel.PanelName));
        Assert.Equal(180f, game.Widget<Slider>("SensitivitySlider").Value);
        game.Widget<Slider>("SensitivitySlider").Value = 120f;
        game.Click("CloseOptionButton");
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(120, store.GetInt(SettingKeys.SensSlideData));
        Assert.True(game.Shown(ObjectNames.JoystickParent));
    }
}

using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Frontend;
using FiveDays.Game.Frontend.Ingame;
using FiveDays.Game.House;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The in-game option panel on its own canvas over the play screen: sensitivity, music, resume and back to the
/// menu with its question. The option button itself belongs to the play screen; the panel hooks onto it.
/// </summary>
public static class HouseOptionPanel
{
    public const string CanvasName = "OptionCanvas";
    public const string PanelName = "OptionMenu";
    public const string QuestionName = "AreYouSureText";
    public const string OptionButtonName = "OptionButton";
    public const string CarControlsName = "CarControls";

    public static void Build(World world, HousePlan plan)
    {
        var canvas = Ui.Canvas(world, CanvasName, 10);

        var click = world.CreateObject("OptionPanelClick");
        var clickSource = click.AddComponent<AudioSource>();
        clickSource.Volume = 0.8f;
        click.AddComponent<backgroundSound>().knappLjud = MenuSounds.Click();

        var panel = Ui.Group(world, PanelName, canvas, active: false);
        Ui.Cover(world, "OptionCover", panel, new Color(0f, 0f, 0f, 0.6f));
        Ui.Picture(world, "OptionBox", panel, 0f, 0f, 560f, 440f, Ui.PanelFace);
        Ui.Label(world, "OptionTitle", panel, "Paused", 0f, -170f, 500f, 56f, 44f, bold: true);

        var slider = Ui.Slider(world, "SensitivitySlider", panel, "Look speed", 0f, -90f, SensitivitySlider.MinSensitivity,
            SensitivitySlider.MaxSensitivity, 480f);
        var sensitivity = slider.GameObject.AddComponent<SensitivitySlider>();
        sensitivity.slider = slider;
        slider.OnValueChanged += sensitivity.DragSlider;

        var musicToggle = Ui.Toggle(world, "MusicToggle", panel, "Music", 0f, -30f, true, 480f);
        musicToggle.GameObject.AddComponent<musicOnOffInGame>().m_Toggle = musicToggle;

        var question = Ui.Group(world, QuestionName, canvas, active: false);
        Ui.Cover(world, "QuestionCover", question, new Color(0f, 0f, 0f, 0.7f));
        Ui.Picture(world, "QuestionBox", question, 0f, 0f, 620f, 260f, Ui.PanelFace);
        Ui.Label(world, "QuestionLine1", question, "Leave the house?", 0f, -70f, 580f, 50f, 38f, bold: true);
        Ui.Label(world, "QuestionLine2", question, "This game ends here. The next one starts on day 1.", 0f, -20f, 580f, 36f, 22f, color: Ui.Dim);

        var optionButton = world.Objects.FindIncludingInactive(OptionButtonName) ?? BuildOptionButton(world, canvas);
        var groups = (
            Joystick: world.Objects.FindIncludingInactive(ObjectNames.JoystickParent),
            Crouch: world.Objects.FindIncludingInactive(ObjectNames.CrouchButtonParent),
            Beds: world.Objects.FindIncludingInactive(ObjectNames.AllBedButtons),
            Car: world.Objects.FindIncludingInactive(CarControlsName));

        var open = optionButton.AddComponent<clickOptionButtonIG>();
        open.optionMenu = panel;
        open.optionButton = optionButton;
        (open.joystick, open.crouchButton, open.bedButtons, open.carControls) = groups;
        open.soundHolder = click;
        open.btn1 = optionButton.GetComponent<Button>();

        var resume = Ui.Button(world, "CloseOptionButton", panel, "Resume", 0f, 50f, 320f, key: "Escape");
        var close = resume.GameObject.AddComponent<closeOptionMenuIG>();
        close.optionMenu = panel;
        close.optionButton = optionButton;
        (close.joystick, close.crouchButton, close.bedButtons, close.carControls) = groups;
        close.soundHolder = click;
        close.btn1 = resume;

        var leave = Ui.Button(world, "BackToMenuButton", panel, "Back to the menu", 0f, 120f, 320f, key: "M");
        var back = leave.GameObject.AddComponent<BackToMenu>();
        back.soundHolder = click;
        back.AreYouSureText = question;
        back.OptionMenu = panel;
        back.btn1 = leave;

        var yesButton = Ui.Button(world, "AreYouSureYes", question, "Yes, leave", -150f, 60f, 260f, key: "Y");
        var yes = yesButton.GameObject.AddComponent<AreYouSureYes>();
        yes.soundHolder = click;
        yes.btn1 = yesButton;

        var noButton = Ui.Button(world, "AreYouSureNo", question, "No, stay", 150f, 60f, 260f, key: "Escape");
        var no = noButton.GameObject.AddComponent<AreYouSureNo>();
        no.soundHolder = click;
        no.AreYouSureText = question;
        no.OptionMenu = panel;
        no.btn1 = noButton;

        // the hub and the sensitivity holder are built after this; the links fill them in once the house stands
        canvas.AddComponent<OptionPanelLinks>();
    }

    // used only when the play screen has none of its own
    private static GameObject BuildOptionButton(World world, GameObject canvas)
    {
        var button = Ui.Button(world, OptionButtonName, canvas, "II", 0f, 0f, 70f, 70f, key: DesktopKeys.Pause);
        var rt = button.GetComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0f);
        rt.AnchoredPosition = new Vector2(-60f, 60f);
        return button.GameObject;
    }
}

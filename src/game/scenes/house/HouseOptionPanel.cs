/*
 * Builds a pause panel and a leave-the-house question as two separate groups on one canvas, both
 * switched off, then ties them to the rest of the house in a second step. Build makes the widgets,
 * puts a behaviour component on each control and links what it has just made. Wire runs later,
 * because it looks up the play screen's widgets, the sensitivity holder and the day cycle, and
 * fills in the references Build left empty. The two steps share no fields: Wire finds Build's
 * objects again by name, so a name changed in one must change in the other.
 */
using FiveDays.Engine.UI;
using FiveDays.Game.Frontend;
using FiveDays.Game.Frontend.Ingame;
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The in-game option panel on its own canvas over the play screen: sensitivity, music, resume and back to the
/// menu with its question. <see cref="Wire"/> hooks it onto the play screen's option button and controls, the hub,
/// the sensitivity holder and the day cycle's music.
/// </summary>
public static class HouseOptionPanel
{
    public const string CanvasName = "OptionCanvas";
    public const string PanelName = "OptionMenu";
    public const string QuestionName = "AreYouSureText";
    /// <summary>
    /// Build does not make this button; it must already stand among the play screen's widgets,
    /// carrying a clickOptionButtonIG, when Wire runs.
    /// </summary>
    public const string OptionButtonName = "OptionButton";
    public const string ClickName = "OptionPanelClick";

    /// <summary>The car's controls, which the panel will hide and give back too once the car is built.</summary>
    public const string CarControlsName = "CarControls";

    public static void Build(HouseContext house)
    {
        var canvas = Ui.Canvas(house.World, CanvasName, 10);

        // Made without a parent, so switching the panel or the question off leaves the click's
        // source on. The buttons of both groups and the play screen's option button share it.
        var click = house.World.CreateObject(ClickName);
        var clickSource = click.AddComponent<AudioSource>();
        clickSource.Volume = 0.8f;
        click.AddComponent<backgroundSound>().knappLjud = MenuSounds.Click();

        var panel = Ui.Group(house.World, PanelName, canvas, active: false);
        Ui.Cover(house.World, "OptionCover", panel, new Color(0f, 0f, 0f, 0.6f));
        // Heights run downward from the middle: the box, 440 tall, reaches from -220 to 220, with
        // the title at -170 and the lowest button at 120.
        Ui.Picture(house.World, "OptionBox", panel, 0f, 0f, 560f, 440f, Ui.PanelFace);
        Ui.Label(house.World, "OptionTitle", panel, "Paused", 0f, -170f, 500f, 56f, 44f, bold: true);

        var slider = Ui.Slider(house.World, "SensitivitySlider", panel, "Look speed", 0f, -90f, SensitivitySlider.MinSensitivity,
            SensitivitySlider.MaxSensitivity, 480f);
        var sensitivity = slider.GameObject.AddComponent<SensitivitySlider>();
        sensitivity.slider = slider;
        // Hooked up after the slider is made, so only later changes of its value reach DragSlider.
        slider.OnValueChanged += sensitivity.DragSlider;

        var musicToggle = Ui.Toggle(house.World, "MusicToggle", panel, "Music", 0f, -30f, true, 480f);
        musicToggle.GameObject.AddComponent<musicOnOffInGame>().m_Toggle = musicToggle;

        // A sibling of the panel, not its child, so the question can show while the panel is off.
        var question = Ui.Group(house.World, QuestionName, canvas, active: false);
        Ui.Cover(house.World, "QuestionCover", question, new Color(0f, 0f, 0f, 0.7f));
        Ui.Picture(house.World, "QuestionBox", question, 0f, 0f, 620f, 260f, Ui.PanelFace);
        Ui.Label(house.World, "QuestionLine1", question, "Leave the house?", 0f, -70f, 580f, 50f, 38f, bold: true);
        Ui.Label(house.World, "QuestionLine2", question, "This game ends here. The next one starts on day 1.", 0f, -20f, 580f, 36f, 22f, color: Ui.Dim);

        // Escape is also the key of the question's No button, which is in the other group.
        var resume = Ui.Button(house.World, "CloseOptionButton", panel, "Resume", 0f, 50f, 320f, key: "Escape");
        var close = resume.GameObject.AddComponent<closeOptionMenuIG>();
        close.optionMenu = panel;
        close.soundHolder = click;
        close.btn1 = resume;

        var leave = Ui.Button(house.World, "BackToMenuButton", panel, "Back to the menu", 0f, 120f, 320f, key: "M");
        var back = leave.GameObject.AddComponent<BackToMenu>();
        back.soundHolder = click;
        back.AreYouSureText = question;
        back.OptionMenu = panel;
        back.btn1 = leave;

        var yesButton = Ui.Button(house.World, "AreYouSureYes", question, "Yes, leave", -150f, 60f, 260f, key: "Y");
        var yes = yesButton.GameObject.AddComponent<AreYouSureYes>();
        yes.soundHolder = click;
        yes.btn1 = yesButton;

        var noButton = Ui.Button(house.World, "AreYouSureNo", question, "No, stay", 150f, 60f, 260f, key: "Escape");
        // This component gets all its references here; Wire adds nothing to it.
        var no = noButton.GameObject.AddComponent<AreYouSureNo>();
        no.soundHolder = click;
        no.AreYouSureText = question;
        no.OptionMenu = panel;
        no.btn1 = noButton;
    }

    /// <summary>The panel opens from the play screen's option button and hides and gives back its controls.</summary>
    public static void Wire(HouseContext h)
    {
        var panel = h.Object(PanelName);
        var click = h.Object(ClickName);
        var optionButton = h.Widget(OptionButtonName);
        // One holder goes to four components below, so the slider, resume, back and yes all work
        // on the same saved value.
        var holder = h.Object(ObjectNames.SensitivityHolder);
        var day = h.GameController.Required<startNewDay>();

        var open = optionButton.Required<clickOptionButtonIG>();
        open.optionMenu = panel;
        open.soundHolder = click;
        var close = panel.Child("CloseOptionButton").Required<closeOptionMenuIG>();
        close.optionButton = optionButton;
        close.savedValue = holder;
        (open.joystick, open.crouchButton, open.bedButtons) = Controls(h);
        (close.joystick, close.crouchButton, close.bedButtons) = Controls(h);

        panel.Child("BackToMenuButton").Required<BackToMenu>().savedValue = holder;
        panel.Child("SensitivitySlider").Required<SensitivitySlider>().savedValue = holder;
        var yes = h.Object(QuestionName).Child("AreYouSureYes").Required<AreYouSureYes>();
        yes.savedValue = holder;
        yes.gameController = h.GameController;
        var music = panel.Child("MusicToggle").Required<musicOnOffInGame>();
        // Takes the holders the day cycle has at this moment, so they must be set on it before
        // Wire runs.
        music.musicHolder = day.musicHolder;
        music.NightmareMusicHolder = day.musicHolderNightmare;
    }

    /// <summary>
    /// Callers unpack this by position and all three are GameObjects, so a swapped order would
    /// still compile and hand over the wrong controls.
    /// </summary>
    private static (GameObject Joystick, GameObject Crouch, GameObject Beds) Controls(HouseContext h) =>
        (h.Widget(ObjectNames.JoystickParent), h.Widget(ObjectNames.CrouchButtonParent), h.Widget(ObjectNames.AllBedButtons));
}

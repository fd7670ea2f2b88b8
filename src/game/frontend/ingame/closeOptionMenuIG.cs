/*
 * Closes the option panel on a click: time runs again, the sensitivity is saved, the option button
 * replaces the panel, and the control groups return as the opener remembered them. It relies on a
 * clickOptionButtonIG sitting on optionButton.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>The option panel's close button: stores the sensitivity and gives play back.</summary>
public class closeOptionMenuIG : Component
{
    public GameObject optionMenu = null!;
    public GameObject optionButton = null!;
    public GameObject joystick = null!;
    public GameObject crouchButton = null!;
    public GameObject bedButtons = null!;
    public GameObject carControls = null!;
    public GameObject savedValue = null!;
    public GameObject soundHolder = null!;
    public Button btn1 = null!;

    private saveSensitivityData sensitivity = null!;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
        // Fetched once at start, so savedValue must be set by then; OptionPanelLinks fills it in
        // its Awake if the scene left it unset.
        sensitivity = savedValue.Required<saveSensitivityData>();
    }

    public virtual void TaskOnClick()
    {
        World.Time.TimeScale = 1f;
        sensitivity.SaveData();
        optionMenu.SetActive(false);
        optionButton.SetActive(true);
        // only the groups that were shown when the panel opened come back
        var opener = optionButton.Required<clickOptionButtonIG>();
        foreach (var group in new[] { joystick, crouchButton, bedButtons, carControls })
            group.SetActive(opener.WasShownAtOpen(group));
        soundHolder.Required<backgroundSound>().buttonClick();
    }
}

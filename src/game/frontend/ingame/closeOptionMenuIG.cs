using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>The option panel's close button: stores the sensitivity and gives play back.</summary>
public class closeOptionMenuIG : Component
{
    public GameObject optionMenu;
    public GameObject optionButton;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject bedButtons;
    public GameObject carControls;
    public GameObject savedValue;
    public GameObject soundHolder;
    public Button btn1;

    private saveSensitivityData sensitivity;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
        sensitivity = savedValue?.GetComponent<saveSensitivityData>();
    }

    public virtual void TaskOnClick()
    {
        World.Time.TimeScale = 1f;
        sensitivity?.SaveData();
        optionMenu.SetActive(false);
        optionButton.SetActive(true);
        // only the groups that were shown when the panel opened come back
        var opener = optionButton.GetComponent<clickOptionButtonIG>();
        foreach (var group in new[] { joystick, crouchButton, bedButtons, carControls })
            group?.SetActive(opener == null || opener.WasShownAtOpen(group));
        soundHolder.GetComponent<backgroundSound>().buttonClick();
    }
}

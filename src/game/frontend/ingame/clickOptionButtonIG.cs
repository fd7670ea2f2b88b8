using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>The option button shown during play: pauses the game and opens the option panel.</summary>
public class clickOptionButtonIG : Component
{
    public GameObject optionMenu = null!;
    public GameObject optionButton = null!;
    public GameObject joystick = null!;
    public GameObject crouchButton = null!;
    public GameObject bedButtons = null!;
    public GameObject carControls = null!;
    public GameObject soundHolder = null!;
    public Button btn1 = null!;

    private bool[]? shownAtOpen;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        World.Time.TimeScale = 0f;
        optionMenu.SetActive(true);
        optionButton.SetActive(false);
        // remembered so that closing gives back only what was shown (no car controls on foot, no joystick in a capture)
        var groups = ControlGroups();
        shownAtOpen = Array.ConvertAll(groups, g => g.ActiveSelf);
        foreach (var group in groups)
            group.SetActive(false);
        soundHolder.Required<backgroundSound>().buttonClick();
    }

    /// <summary>Whether each control group was shown when the panel opened; all shown if it never opened.</summary>
    public bool WasShownAtOpen(GameObject group)
    {
        var i = Array.IndexOf(ControlGroups(), group);
        return shownAtOpen == null || i < 0 || shownAtOpen[i];
    }

    private GameObject[] ControlGroups() => new[] { joystick, crouchButton, bedButtons, carControls };
}

/*
 * A click swaps the menu background and main buttons for the settings ones, then plays the click
 * sound. ClickSettingsBack does the reverse swap.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>The play button: leaves the main buttons for the settings screen, once per visit.</summary>
public class ClickPlayButton : Component
{
    public GameObject allButtons = null!;
    public GameObject OptionButtons = null!;
    public GameObject Menubackground = null!;
    public GameObject optionbackground = null!;
    public GameObject ljudHolder = null!;
    public bool buttonPressed;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        // The flag makes repeated clicks do nothing until ClickSettingsBack sets it to false.
        if (buttonPressed)
            return;
        buttonPressed = true;
        Menubackground.SetActive(false);
        optionbackground.SetActive(true);
        allButtons.SetActive(false);
        OptionButtons.SetActive(true);
        ljudHolder.Required<ButtonClicks>().clickButton();
    }
}

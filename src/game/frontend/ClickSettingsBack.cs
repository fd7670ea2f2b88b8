/*
 * A click undoes the panel swap made by ClickPlayButton, so both components must point at the same
 * four objects. It also re-arms that button and plays the click sound.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>Back from the settings screen to the main buttons; the play button works again after it.</summary>
public class ClickSettingsBack : Component
{
    public GameObject allButtons = null!;
    public GameObject OptionButtons = null!;
    public GameObject Menubackground = null!;
    public GameObject optionbackground = null!;
    public GameObject ljudHolder = null!;
    public ClickPlayButton playButton = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        OptionButtons.SetActive(false);
        optionbackground.SetActive(false);
        Menubackground.SetActive(true);
        allButtons.SetActive(true);
        // Without this reset, TaskOnClick in ClickPlayButton would return early and the settings
        // screen could not be opened again.
        playButton.buttonPressed = false;
        ljudHolder.Required<ButtonClicks>().clickButton();
    }
}

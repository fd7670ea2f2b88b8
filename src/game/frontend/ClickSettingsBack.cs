namespace FiveDays.Game.Frontend;

/// <summary>Back from the settings screen to the main buttons; the play button works again after it.</summary>
public class ClickSettingsBack : Component
{
    public GameObject allButtons;
    public GameObject OptionButtons;
    public GameObject Menubackground;
    public GameObject optionbackground;
    public GameObject ljudHolder;
    public ClickPlayButton playButton;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        OptionButtons.SetActive(false);
        optionbackground.SetActive(false);
        Menubackground.SetActive(true);
        allButtons.SetActive(true);
        playButton.buttonPressed = false;
        ljudHolder.GetComponent<ButtonClicks>().clickButton();
    }
}

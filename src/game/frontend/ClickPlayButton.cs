namespace FiveDays.Game.Frontend;

/// <summary>The play button: leaves the main buttons for the settings screen, once per visit.</summary>
public class ClickPlayButton : Component
{
    public GameObject allButtons;
    public GameObject OptionButtons;
    public GameObject Menubackground;
    public GameObject optionbackground;
    public GameObject ljudHolder;
    public bool buttonPressed;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        if (buttonPressed)
            return;
        buttonPressed = true;
        Menubackground.SetActive(false);
        optionbackground.SetActive(true);
        allButtons.SetActive(false);
        OptionButtons.SetActive(true);
        ljudHolder.GetComponent<ButtonClicks>().clickButton();
    }
}

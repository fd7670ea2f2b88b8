namespace FiveDays.Game.Frontend;

public class ClickPlayButton : Component
{
    public GameObject allButtons;
    public GameObject OptionButtons;
    public GameObject Menubackground;
    public GameObject optionbackground;
    public GameObject ljudHolder;
    public bool buttonPressed;
    public Button btn1;
}

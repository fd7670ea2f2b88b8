namespace FiveDays.Game.Frontend;

public class ClickContinueButton2 : Component
{
    public GameObject LoadingScreen;
    public GameObject allButtons;
    public GameObject optionBackground;
    public GameObject ljudHolder;
    public Button btn1;
}

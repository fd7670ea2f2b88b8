namespace FiveDays.Game.Frontend;

public class ClickContinueButton : Component
{
    public GameObject LoadingScreen;
    public GameObject ljudHolder;
    public GameObject button;
    public Button btn1;
}

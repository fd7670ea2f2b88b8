namespace FiveDays.Game.Frontend;

public class ClickRadioButton : Component
{
    public GameObject ljudHolder;
    public Button btn1;
}

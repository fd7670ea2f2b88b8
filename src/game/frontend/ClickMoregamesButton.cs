namespace FiveDays.Game.Frontend;

public class ClickMoregamesButton : Component
{
    public GameObject ljudHolder;
    public Button btn1;
}

namespace FiveDays.Game.Frontend;

public class clickQuitButton : Component
{
    public GameObject ljudHolder;
    public Button btn1;
}

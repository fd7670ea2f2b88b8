namespace FiveDays.Game.Frontend.Ingame;

public class AreYouSureNo : Component
{
    public GameObject soundHolder;
    public GameObject AreYouSureText;
    public GameObject OptionMenu;
    public Button btn1;
}

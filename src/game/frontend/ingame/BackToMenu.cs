namespace FiveDays.Game.Frontend.Ingame;

public class BackToMenu : Component
{
    public GameObject savedValue;
    public GameObject soundHolder;
    public GameObject AreYouSureText;
    public GameObject OptionMenu;
    public Button btn1;
}

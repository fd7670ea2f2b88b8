namespace FiveDays.Game.Frontend.Ingame;

public class AreYouSureYes : Component
{
    public GameObject savedValue;
    public GameObject soundHolder;
    public GameObject gameController;
    public Button btn1;
}

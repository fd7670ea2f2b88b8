namespace FiveDays.Game.Frontend;

public class clickBeartrapMenu : Component
{
    public GameObject beartrapOpen;
    public GameObject beartrapClose;
    public GameObject SoundHolder;
    public bool beartrapOK;
    public Button btn1;
}

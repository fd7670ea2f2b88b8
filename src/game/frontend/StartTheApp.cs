namespace FiveDays.Game.Frontend;

public class StartTheApp : Component
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
}

namespace FiveDays.Game.Frontend;

public class CheckingGDPR : Component
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
}

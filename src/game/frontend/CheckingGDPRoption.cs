namespace FiveDays.Game.Frontend;

public class CheckingGDPRoption : Component
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
}

namespace FiveDays.Game.Frontend;

public class clickPrivacyOption : Component
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
    public Button btn1;
}

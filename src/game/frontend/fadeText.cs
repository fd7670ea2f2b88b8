namespace FiveDays.Game.Frontend;

public class fadeText : Component
{
    public GameObject helpButton;
    public GameObject quitButton;
    public GameObject moreGamesButton;
}

namespace FiveDays.Game.Flow;

public class FetchAds : Component
{
    public GameObject blackScreen;
    public GameObject optionMenu;
    public GameObject hagvor;
    public GameObject brumlek;

    public virtual void toMainMenu() { }

    public virtual void readyToMainMenu() { }
}

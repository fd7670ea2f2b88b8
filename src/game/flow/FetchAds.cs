namespace FiveDays.Game.Flow;

/// <summary>On "GameController": the return to the menu.</summary>
public sealed class FetchAds : Component
{
    public GameObject blackScreen;
    public GameObject optionMenu;
    public GameObject hagvor;
    public GameObject brumlek;

    public void toMainMenu() { }
    public void readyToMainMenu() { }
}

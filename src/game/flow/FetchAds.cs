using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>On "GameController": the return to the menu, which always sets the time scale back to 1 first.</summary>
public sealed class FetchAds : Component
{
    public GameObject blackScreen = null!;
    public GameObject optionMenu = null!;
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;

    public void toMainMenu()
    {
        Time.TimeScale = 1f;
        blackScreen.SetActive(true);
        optionMenu.SetActive(false);
        hagvor.SetActive(false);
        brumlek.SetActive(false);
        World.LoadScene(SceneCatalog.Menu);
    }

    public void readyToMainMenu()
    {
        Time.TimeScale = 1f;
        World.LoadScene(SceneCatalog.Menu);
    }
}

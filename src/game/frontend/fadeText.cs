/*
 * Activates the help, quit and more-games buttons from a coroutine at start; the three calls come
 * before its wait, and nothing follows that wait.
 */
namespace FiveDays.Game.Frontend;

/// <summary>Shows the side buttons when the menu starts.</summary>
public class fadeText : Component
{
    public GameObject helpButton = null!;
    public GameObject quitButton = null!;
    public GameObject moreGamesButton = null!;

    public override void Start() => StartCoroutine(ShowButtons());

    private IEnumerator ShowButtons()
    {
        helpButton.SetActive(true);
        quitButton.SetActive(true);
        moreGamesButton.SetActive(true);
        yield return new WaitForSeconds(0.05f);
    }
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>The splash: its text after half a second, then the menu 15 s later.</summary>
public class splashScreenStart : Component
{
    public GameObject text = null!;

    public override void Start() => StartCoroutine(Show());

    private IEnumerator Show()
    {
        yield return new WaitForSeconds(0.5f);
        text.SetActive(true);
        yield return new WaitForSeconds(15f);
        World.LoadScene(SceneCatalog.Menu);
    }
}

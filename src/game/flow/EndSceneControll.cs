/*
 * Runs the closing sequence as one coroutine begun in Start. Variant turns the stored difficulty
 * and enemy mode into a trace line, a camera clip and the objects to switch on. PlayEnd shows
 * them, then steps through fixed waits and ends in readyToMainMenu.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>The end scene after the main door: shows who is at home, the end text, then the menu (17 s).</summary>
public class EndSceneControll : Component
{
    public GameObject Camera = null!;
    public Image blackScreenTexture = null!;
    public GameObject TheEndText = null!;
    public GameObject BlackScreenTheEnd = null!;
    public GameObject OldCar = null!;
    public GameObject HVBRhome = null!;
    public GameObject HVBRNothome = null!;
    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;

    public override void Start() => StartCoroutine(PlayEnd());

    private IEnumerator PlayEnd()
    {
        var (trace, clip, shown) = Variant();
        World.Log.Trace(trace);
        foreach (var go in shown)
            go.SetActive(true);
        // The waits add up, 1 + 11 + 5 = 17; the 3 s fade starts at 1 and is over by 4, well
        // before the end text at 12.
        yield return new WaitForSeconds(1f);
        blackScreenTexture.CrossFadeAlpha(0f, 3f, false);
        Camera.GetComponent<Animation>()!.CrossFade(clip);
        yield return new WaitForSeconds(11f);
        TheEndText.SetActive(true);
        BlackScreenTheEnd.SetActive(true);
        yield return new WaitForSeconds(5f);
        readyToMainMenu();
    }

    private (string Trace, string Clip, GameObject[] Shown) Variant()
    {
        // Tested before the enemy mode, so practice shows the empty home even when OnlyHagvor is
        // stored.
        if (World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice)
            return ("No Home", "NoHome", new[] { HVBRNothome, OldCar });
        return World.Settings.GetInt(SettingKeys.EnemyMode) switch
        {
            EnemyMode.OnlyHagvor => ("Hagvor Home", "HagvorOrBrumlekHome", new[] { Hagvor }),
            EnemyMode.OnlyBrumlek => ("Brumlek Home", "HagvorOrBrumlekHome", new[] { Brumlek }),
            // an unknown stored mode still ends the scene, as "both", rather than leaving the player on black
            _ => ("Both Home", "BothHome", new[] { HVBRhome, OldCar }),
        };
    }

    public virtual void readyToMainMenu()
    {
        // Set before the load so the menu starts at normal speed.
        World.Time.TimeScale = 1f;
        World.LoadScene(SceneCatalog.Menu);
    }
}

/*
 * Plays the final scene and returns to the menu. Start reads two settings, whether the teddy is in
 * place and whether the difficulty is practice, and starts one of two coroutines. The coroutines
 * time the scene and raise the flags fog and pallidraFade, while Update does the frame-by-frame
 * work those flags ask for. Both branches end in FadeOutAndLeave.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>The teddy ending: its course depends on whether the teddy was laid in the cradle.</summary>
public class startEndScene : Component
{
    public Image blackScreen = null!;
    /// <summary>
    /// Raised by a branch seven seconds in, outside practice; Update lowers it once the fog has
    /// closed.
    /// </summary>
    public bool fog;
    public bool pallidraFade;
    public float fadeSpeed;
    public GameObject pallidraTexture = null!;
    public GameObject hagvor1 = null!;
    public GameObject hagvor1Anim = null!;
    public GameObject hagvorAnim = null!;
    public GameObject hagvor2 = null!;
    public GameObject hagvor2Gone = null!;
    public GameObject hagvor3Home = null!;
    public GameObject HagvorGoneTeddy = null!;
    public GameObject teddy = null!;
    public GameObject cam1 = null!;
    public GameObject cam2 = null!;
    public GameObject soundEffects = null!;
    public GameObject theEndText1 = null!;
    public GameObject theEndText2 = null!;

    public override void Start()
    {
        // Both settings are read once, here, before TeddyBranch resets the teddy one, so the
        // choice holds for the whole scene.
        var practice = World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice;
        StartCoroutine(World.Settings.GetInt(SettingKeys.TeddyInPlace) == 1 ? TeddyBranch(practice) : PlainBranch(practice));
    }

    public override void Update()
    {
        if (fog)
        {
            // The fog draws in by 9 units a second whatever the frame rate: an end distance of 18
            // would reach zero in 2 s. The clamp keeps it from going negative.
            var end = World.Render.FogEnd - 9f * Time.DeltaTime;
            if (end <= 0f)
            {
                end = 0f;
                fog = false;
            }
            World.Render.FogEnd = end;
        }
        if (pallidraFade)
        {
            var material = pallidraTexture.GetComponent<MeshRenderer>()!.Material!;
            // Alpha falls by 0.3 times fadeSpeed a second, so with a fadeSpeed of 1 an opaque
            // texture is gone in about 3.3 s.
            material.Color = material.Color.WithAlpha(material.Color.A - 0.3f * fadeSpeed * Time.DeltaTime);
        }
    }

    /// <summary>
    /// Seen through cam1. The fade out starts after 7 + 2 + 1 = 10 s, or after 16 s in practice,
    /// which has no fog, camera move or sound effects.
    /// </summary>
    private IEnumerator PlainBranch(bool practice)
    {
        if (!practice)
        {
            hagvor1.SetActive(true);
            theEndText1.SetActive(true);
        }
        else
        {
            hagvor1.SetActive(false);
            hagvor3Home.SetActive(true);
            theEndText2.SetActive(true);
        }
        cam1.SetActive(true);
        hagvor2.SetActive(false);
        cam2.SetActive(false);
        blackScreen.CrossFadeAlpha(0f, 3f, false);
        yield return new WaitForSeconds(7f);
        if (!practice)
            fog = true;
        yield return new WaitForSeconds(2f);
        if (!practice)
        {
            hagvor1Anim.GetComponent<Animation>()!.Play("HagvorMoveCamera");
            hagvorAnim.GetComponent<Animation>()!.Play("idle");
        }
        yield return new WaitForSeconds(1f);
        if (!practice)
            soundEffects.SetActive(true);
        else
            yield return new WaitForSeconds(6f);
        yield return FadeOutAndLeave();
    }

    /// <summary>
    /// Seen through cam2, with the same 10 s or 16 s before the fade out. Practice shows the
    /// version in which Hagvor is gone and the teddy is absent.
    /// </summary>
    private IEnumerator TeddyBranch(bool practice)
    {
        hagvor2.SetActive(true);
        if (!practice)
        {
            theEndText1.SetActive(true);
            HagvorGoneTeddy.SetActive(false);
            teddy.SetActive(true);
        }
        else
        {
            HagvorGoneTeddy.SetActive(true);
            hagvor2Gone.SetActive(false);
            teddy.SetActive(false);
            hagvor3Home.SetActive(true);
            theEndText2.SetActive(true);
        }
        // The new camera goes on before the other goes off, while the black screen still covers
        // the switch.
        cam2.SetActive(true);
        hagvor1.SetActive(false);
        cam1.SetActive(false);
        blackScreen.CrossFadeAlpha(0f, 3f, false);
        yield return new WaitForSeconds(7f);
        pallidraFade = true;
        if (!practice)
            fog = true;
        yield return new WaitForSeconds(3f);
        // Uses up the teddy: unless it is laid in the cradle again, the next ending takes the
        // plain branch.
        World.Settings.SetInt(SettingKeys.TeddyInPlace, 0);
        if (practice)
            yield return new WaitForSeconds(6f);
        yield return FadeOutAndLeave();
    }

    /// <summary>
    /// Black is reached after 3 s and held for another 4 s before the menu loads.
    /// </summary>
    private IEnumerator FadeOutAndLeave()
    {
        blackScreen.CrossFadeAlpha(1f, 3f, false);
        yield return new WaitForSeconds(7f);
        readyToMainMenu();
    }

    public virtual void readyToMainMenu()
    {
        // Set before loading so the menu runs at normal speed whatever scale was in force.
        World.Time.TimeScale = 1f;
        World.LoadScene(SceneCatalog.Menu);
    }
}

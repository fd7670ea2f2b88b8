using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The old woman's ragdoll fades: her eyes, teeth, legs and brows go at once, her body and hair fade.</summary>
public abstract class HagvorRagdollFadeBase : RagdollFadeBase
{
    public GameObject baby = null!;
    public GameObject leg1Texture = null!;
    public GameObject leg2Texture = null!;
    public GameObject Hair = null!;
    public GameObject Eyes = null!;
    public GameObject Tand = null!;

    protected override EnemyRespawn FindController(GameObject hub) => hub.Required<hagvorRestart>();

    // a baby that is not about as she falls is not told she has gone
    private bool babyAbout;

    protected override void OnFound() => babyAbout = baby.Exists() && baby.ActiveInHierarchy;

    protected override void SwitchPartsOff()
    {
        Bat.SetActive(false);
        Eyes.SetActive(false);
        Tand.SetActive(false);
        leg1Texture.SetActive(false);
        leg2Texture.SetActive(false);
    }

    protected override IEnumerable<GameObject> FadedParts() => [ragdollTexture, Hair];

    // the baby no longer hears her coming
    protected override void WhileFading()
    {
        if (babyAbout && baby.GetComponent<EnemyAIBaby>() is { } b)
            b.hagvorIsHear = false;
    }
}

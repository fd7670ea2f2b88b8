using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The old man's ragdoll fades: his dark eyes go at once, his body fades; the key is gone once taken.</summary>
public abstract class BrumlekRagdollFadeBase : RagdollFadeBase
{
    public GameObject SecurityKey = null!;

    public override void OnEnable()
    {
        if (gameController.GetComponent<brumlekRestart>() is { SecurityKeyGone: true })
            SecurityKey.SetActive(false);
    }

    protected override EnemyRespawn FindController(GameObject hub) => hub.Required<brumlekRestart>();

    protected override void SwitchPartsOff() => Bat.SetActive(false);

    protected override IEnumerable<GameObject> FadedParts() => [ragdollTexture];
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// On "GameController": the torture device. A shot at its lever, or the first game-over scene, closes it without
/// a sound or a noise (the use ray's pull makes both); its lever can be pulled again 3 s later.
/// </summary>
public sealed class tortyrtub : Component
{
    public const float ResetSeconds = 3.0f;

    public GameObject Hdoor = null!;
    public GameObject Vdoor = null!;
    public GameObject tortyrSpak = null!;
    public GameObject tortyrSpakCollider = null!;

    public void shootSpak()
    {
        Hdoor.Required<Animation>().Play("HDclose");
        Vdoor.Required<Animation>().Play("VDclose");
        tortyrSpak.Required<Animation>().Play("Spak");
        tortyrSpakCollider.SetActive(false);
        StartCoroutine(resetTortyr());
    }

    public IEnumerator resetTortyr()
    {
        yield return new WaitForSeconds(ResetSeconds);
        tortyrSpakCollider.SetActive(true);
    }
}

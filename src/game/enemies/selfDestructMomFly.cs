namespace FiveDays.Game.Enemies;

/// <summary>The flying head is gone a second after it appears.</summary>
public sealed class selfDestructMomFly : Component
{
    public GameObject head = null!;

    public override void Start() => StartCoroutine(Later());

    private IEnumerator Later()
    {
        yield return new WaitForSeconds(1f);
        Destroy(head);
    }
}

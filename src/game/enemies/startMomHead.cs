namespace FiveDays.Game.Enemies;

/// <summary>Five seconds in, the flying head is let out.</summary>
public sealed class startMomHead : Component
{
    public GameObject head = null!;

    public override void Start() => StartCoroutine(Later());

    private IEnumerator Later()
    {
        yield return new WaitForSeconds(5f);
        head.SetActive(true);
    }
}

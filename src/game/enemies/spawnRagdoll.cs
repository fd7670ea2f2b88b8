namespace FiveDays.Game.Enemies;

/// <summary>Turns into its ragdoll 5 s after it starts.</summary>
public sealed class spawnRagdoll : Component
{
    public const float WaitSeconds = 5f;

    public Template hagvorRagdoll = null!;
    public GameObject gameController = null!;

    private bool spawned;

    public override void Start() => StartCoroutine(Spawn());

    private IEnumerator Spawn()
    {
        yield return new WaitForSeconds(WaitSeconds);
        Swap();
    }

    // a capture does not wait for the swap: her ragdoll fades with it and she is back by the morning it brings,
    // where a ragdoll made after the end of day would keep her brain awake and her body hidden a whole countdown
    public override void Update()
    {
        if (!spawned && gameController.GetComponent<hagvorRestart>() is { playerDead: true })
            Swap();
    }

    private void Swap()
    {
        if (spawned)
            return;
        spawned = true;
        Instantiate(hagvorRagdoll, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}

using System.Collections;

namespace FiveDays.Game.Enemies;

/// <summary>Turns into its ragdoll 5 s after it starts.</summary>
public sealed class spawnRagdoll : Component
{
    public const float WaitSeconds = 5f;

    public Template hagvorRagdoll;

    public override void Start() => StartCoroutine(Spawn());

    private IEnumerator Spawn()
    {
        yield return new WaitForSeconds(WaitSeconds);
        Instantiate(hagvorRagdoll, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}

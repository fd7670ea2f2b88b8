namespace FiveDays.Game.Flow;

/// <summary>
/// Where the crashing helicopter comes down: its front reaching this volume knocks out the old people who play,
/// each left lying as a ragdoll at the place set for it. Nobody is home in practice.
/// </summary>
public sealed class HeliHitHagvorBrumlek : Component
{
    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;
    public Template hagvorRagdoll = null!;
    public Template brumlekRagdoll = null!;
    public Transform HagvorPos = null!;
    public Transform BrumlekPos = null!;

    public override void OnTriggerEnter(Collider other)
    {
        // the front is known by its name: it carries no tag of its own
        if (other.GameObject.Name != ObjectNames.HeliFront || World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice)
            return;
        var mode = World.Settings.GetInt(SettingKeys.EnemyMode);
        if (mode is EnemyMode.Both or EnemyMode.OnlyHagvor)
            Strike(Hagvor, hagvorRagdoll, HagvorPos);
        if (mode is EnemyMode.Both or EnemyMode.OnlyBrumlek)
            Strike(Brumlek, brumlekRagdoll, BrumlekPos);
    }

    private void Strike(GameObject enemy, Template ragdoll, Transform at)
    {
        enemy.SetActive(false);
        World.Instantiate(ragdoll, at.Position, at.Rotation);
    }
}

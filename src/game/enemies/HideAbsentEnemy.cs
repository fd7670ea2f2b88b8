using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>
/// Keeps the enemy that does not play in the stored enemy mode hidden and passable every frame (body collider
/// off, drawn bone object off) while its brain runs on; in practice both are hidden.
/// </summary>
public sealed class HideAbsentEnemy : Component
{
    public GameObject Hagvor;
    public GameObject HagvorBone;
    public GameObject Brumlek;
    public GameObject BrumlekBone;

    public override void Update()
    {
        var practice = World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice;
        var mode = World.Settings.GetInt(SettingKeys.EnemyMode);
        if (practice || mode == EnemyMode.OnlyBrumlek)
            Hide(Hagvor, HagvorBone);
        if (practice || mode == EnemyMode.OnlyHagvor)
            Hide(Brumlek, BrumlekBone);
    }

    private static void Hide(GameObject enemy, GameObject bone)
    {
        if (enemy?.GetComponent<CapsuleCollider>() is { Enabled: true } body)
            body.Enabled = false;
        bone?.SetActive(false);
    }
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>Wakes the old woman's body collider and eye the first time the player comes close.</summary>
public sealed class HagvorCloseSensor : Component
{
    public GameObject hagvor = null!;
    public GameObject hagvorEye = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        hagvor.Required<Collider>().Enabled = true;
        hagvorEye.Required<EnemyEye>().Enabled = true;
        GameObject.SetActive(false);
    }
}

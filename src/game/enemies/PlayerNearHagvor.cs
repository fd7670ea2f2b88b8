using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A player standing in this volume counts as seen by the old woman.</summary>
public sealed class PlayerNearHagvor : Component
{
    public GameObject Hagvor = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            Hagvor.Required<EnemyAIHagvor>().SensePlayerNear();
    }
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A player standing in this volume counts as seen by the old man.</summary>
public sealed class PlayerNearBrumlek : Component
{
    public GameObject Brumlek = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            Brumlek.Required<EnemyAIBrumlek>().SensePlayerNear();
    }
}

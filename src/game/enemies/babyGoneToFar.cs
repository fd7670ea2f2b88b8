using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A volume the baby counts as too far from its nest while it is inside.</summary>
public sealed class babyGoneToFar : Component
{
    public GameObject baby = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Baby))
            baby.Required<EnemyAIBaby>().toFar = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Baby))
            baby.Required<EnemyAIBaby>().toFar = false;
    }
}

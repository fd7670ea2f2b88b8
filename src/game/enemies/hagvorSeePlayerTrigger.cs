using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The old woman sees a player who is already near her while he is in, or leaves, this volume.</summary>
public sealed class hagvorSeePlayerTrigger : Component
{
    public GameObject hagvor = null!;

    public override void OnTriggerStay(Collider other) => SeeIfNear(other);

    public override void OnTriggerExit(Collider other) => SeeIfNear(other);

    private void SeeIfNear(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && hagvor.Required<EnemyAIHagvor>() is { playerNearHagvor: true } brain)
            brain.SensePlayerNear();
    }
}

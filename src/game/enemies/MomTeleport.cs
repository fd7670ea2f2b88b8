namespace FiveDays.Game.Enemies;

/// <summary>A player who walks in here unseen finds the pursuer waiting further on: it is moved to its point.</summary>
public sealed class MomTeleport : Component
{
    public GameObject mom = null!;
    public Transform teleportPoint = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            TeleportMonster.MoveUnseen(mom, teleportPoint);
    }
}

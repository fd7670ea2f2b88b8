using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>As <see cref="MomTeleport"/>, for the pursuer named here.</summary>
public sealed class TeleportMonster : Component
{
    public GameObject monster;
    public Transform teleportPoint;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            MoveUnseen(monster, teleportPoint);
    }

    /// <summary>Unless it sees the player, the pursuer is switched off, moved to the point and switched on again.</summary>
    public static void MoveUnseen(GameObject pursuer, Transform point)
    {
        if (pursuer.GetComponent<AIfollow>().seePlayer)
            return;
        pursuer.SetActive(false);
        pursuer.Transform.Position = point.Position;
        pursuer.SetActive(true);
    }
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>As <see cref="MomTeleport"/>, for the pursuer named here.</summary>
public sealed class TeleportMonster : Component
{
    public GameObject monster = null!;
    public Transform teleportPoint = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            MoveUnseen(monster, teleportPoint);
    }

    /// <summary>Unless it sees the player, the pursuer is switched off, moved to the point and switched on again.</summary>
    public static void MoveUnseen(GameObject pursuer, Transform point)
    {
        if (pursuer.Required<AIfollow>().seePlayer)
            return;
        pursuer.SetActive(false);
        pursuer.Transform.Position = point.Position;
        pursuer.SetActive(true);
    }
}

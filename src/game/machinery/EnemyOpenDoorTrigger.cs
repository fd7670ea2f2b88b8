using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The old people walk through doors: one who steps into a door's volume opens it, closed, locked or moving alike.
/// Only the player's own door lock and a door already open stop it.
/// </summary>
public sealed class EnemyOpenDoorTrigger : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Hagvor) && !other.GameObject.CompareTag(Tags.Brumlek))
            return;
        if (GameObject.CompareTag(Tags.PlayerLockedDoor) || GameObject.CompareTag(Tags.InnerdoorOpen))
            return;
        GameObject.Required<Animation>().Play(HouseDoorBase.OpenClip);
    }
}

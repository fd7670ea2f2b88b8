namespace FiveDays.Game.Player;

/// <summary>The volume at the small door's lock: tells the remote whether the player stands close enough.</summary>
public sealed class remoteLocktrigger : Component
{
    public bool playerNearDoorLock;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            playerNearDoorLock = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            playerNearDoorLock = false;
    }
}

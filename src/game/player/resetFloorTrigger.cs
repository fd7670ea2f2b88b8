namespace FiveDays.Game.Player;

/// <summary>Sends the bats out the first time the player walks into this volume.</summary>
public sealed class resetFloorTrigger : Component
{
    public GameObject bats = null!;
    public GameObject triggerHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other))
            return;
        bats.SetActive(true);
        Destroy(triggerHolder);
    }
}

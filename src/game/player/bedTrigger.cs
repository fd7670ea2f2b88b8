namespace FiveDays.Game.Player;

/// <summary>Shows a hide button while the player stands beside its bed (or coffin).</summary>
public sealed class bedTrigger : Component
{
    public GameObject button;

    public override void OnTriggerEnter(Collider other)
    {
        if (PlayerInVolume.IsPlayer(other))
            button?.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (PlayerInVolume.IsPlayer(other))
            button?.SetActive(false);
    }
}

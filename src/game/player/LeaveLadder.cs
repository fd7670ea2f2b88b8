namespace FiveDays.Game.Player;

/// <summary>The space round a ladder: walking out of it switches the ladder's zone off until he comes to its foot again.</summary>
public sealed class LeaveLadder : Component
{
    public GameObject player = null!;
    public GameObject ladderTrigger1 = null!;

    public override void OnTriggerExit(Collider other)
    {
        if (PlayerInVolume.IsPlayer(other))
            ladderTrigger1.SetActive(false);
    }
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>A ladder's foot: standing here puts the player in the ladder's zone and switches the zone on.</summary>
public sealed class DownFromLadder : Component
{
    public GameObject player = null!;
    public GameObject ladderTrigger1 = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other))
            return;
        player.Required<PlayerclimbLadder>().playerclimbing = true;
        ladderTrigger1.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (PlayerInVolume.IsPlayer(other))
            player.Required<PlayerclimbLadder>().seeLadder = false;
    }
}

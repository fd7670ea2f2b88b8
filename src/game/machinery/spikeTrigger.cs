using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;

namespace FiveDays.Game.Machinery;

/// <summary>A spike volume of the torture device, live while its half closes: it knocks out an old person and takes the player.</summary>
public sealed class spikeTrigger : Component
{
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;
    public GameObject player = null!;
    public GameObject playerHukaKnapp = null!;

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        var her = hagvor.GetComponent<EnemyAIHagvor>();
        var him = brumlek.GetComponent<EnemyAIBrumlek>();
        if (tag == Tags.Hagvor && her != null)
            her.hitByIronLady = true;
        if (tag == Tags.Brumlek && him != null)
            him.hitByIronLady = true;
        if (tag != Tags.Player)
            return;
        if (player.GetComponent<playerCaught>() is { } caught)
            caught.PlayerGetTortyr = true;
        DeadlyTraps.TakePlayer(her, him, playerHukaKnapp);
    }
}

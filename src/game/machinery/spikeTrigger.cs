using FiveDays.Game.Scenes;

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
        var her = hagvor.Required<EnemyAIHagvor>();
        var him = brumlek.Required<EnemyAIBrumlek>();
        if (tag == Tags.Hagvor)
            her.hitByIronLady = true;
        if (tag == Tags.Brumlek)
            him.hitByIronLady = true;
        if (tag != Tags.Player)
            return;
        player.Required<playerCaught>().PlayerGetTortyr = true;
        DeadlyTraps.TakePlayer(her, him, playerHukaKnapp);
    }
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The electric floor: every entry of the player is an electric capture, crouching or not.</summary>
public sealed class ElectricTrigger : Component
{
    public GameObject Player = null!;
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;
    public GameObject playerHukaKnapp = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        Player.Required<playerCaught>().PlayerGetsElectric = true;
        DeadlyTraps.TakePlayer(hagvor.Required<EnemyAIHagvor>(), brumlek.Required<EnemyAIBrumlek>(), playerHukaKnapp);
    }
}

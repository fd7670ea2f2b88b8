using FiveDays.Game.Enemies;

namespace FiveDays.Game.Player;

/// <summary>The hiding spot behind the store room's shelf.</summary>
public sealed class hideTrigger : Component
{
    public GameObject hagvor;
    public GameObject hagvorEye;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other) => presence.Enter(other);

    public override void OnTriggerStay(Collider other)
    {
        if (presence.Stay(other) && hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.playerHiding = true;
            her.playerInHole = true;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            Leave();
    }

    public override void FixedUpdate()
    {
        if (presence.Vanished())
            Leave();
    }

    private void Leave()
    {
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.playerHiding = false;
            her.playerInHole = false;
        }
    }
}

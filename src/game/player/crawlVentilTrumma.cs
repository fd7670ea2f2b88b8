using FiveDays.Game.Enemies;

namespace FiveDays.Game.Player;

/// <summary>The duct in the cellar: the old woman's eye is shut off while the player is inside.</summary>
public sealed class crawlVentilTrumma : Component
{
    public GameObject hagvor;
    public GameObject hagvorEyes;
    public GameObject crouchButton;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (!presence.Enter(other))
            return;
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.playerInHole = true;
            her.playerHiding = true;
            her.seePlayer = false;
        }
        hagvorEyes?.SetActive(false);
        crouchButton?.SetActive(false);
    }

    public override void OnTriggerStay(Collider other) => presence.Stay(other);

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            Leave();
    }

    // taken from the duct without crawling out, he must not leave her blind for the rest of the game
    public override void FixedUpdate()
    {
        if (presence.Vanished())
            Leave();
    }

    private void Leave()
    {
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.playerInHole = false;
            her.playerHiding = false;
        }
        hagvorEyes?.SetActive(true);
        crouchButton?.SetActive(true);
    }
}

using FiveDays.Game.Enemies;

namespace FiveDays.Game.Player;

/// <summary>The crawl hole under the stair: the old woman knows the player is in a hole while he crouches in it.</summary>
public sealed class crawlHoleTrigger : Component
{
    public GameObject hagvor;
    public GameObject hagvorEyes;
    public GameObject crouchButton;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other) => presence.Enter(other);

    public override void OnTriggerStay(Collider other)
    {
        if (!presence.Stay(other))
            return;
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.playerInHole = true;
            her.playerHiding = true;
            her.seePlayer = false;
        }
        crouchButton?.SetActive(false);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            Leave();
    }

    // taken out of the hole without stepping out (a capture, the end of day), he must not stay hidden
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
        crouchButton?.SetActive(true);
    }
}

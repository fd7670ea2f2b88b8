using FiveDays.Game.Enemies;

namespace FiveDays.Game.Player;

/// <summary>
/// A hole the player hides in from the old woman: while he is in it she knows he hides in a hole, and once he is out,
/// also when he is taken out while switched off (a capture, the end of day), she no longer does. The crawl hole,
/// the duct and the store room's hiding spot each carry their own and add what is theirs.
/// </summary>
public abstract class HoleHideout : Component
{
    public GameObject hagvor;

    private readonly PlayerInVolume presence = new();

    /// <summary>True where he hides as he enters; otherwise each physics step he stays in it hides him again.</summary>
    protected virtual bool HidesOnEntry => false;

    public override void OnTriggerEnter(Collider other)
    {
        if (presence.Enter(other) && HidesOnEntry)
            Hide();
    }

    public override void OnTriggerStay(Collider other)
    {
        if (presence.Stay(other) && !HidesOnEntry)
            Hide();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            Leave();
    }

    // taken out without stepping out, he must not stay hidden
    public override void FixedUpdate()
    {
        if (presence.Vanished())
            Leave();
    }

    /// <summary>What else hides him, after her flags; <paramref name="her"/> is null without her brain.</summary>
    protected virtual void Hidden(EnemyAIHagvor her) { }

    /// <summary>What else comes back as he leaves, after her flags.</summary>
    protected virtual void Left() { }

    private void Hide()
    {
        var her = hagvor?.GetComponent<EnemyAIHagvor>();
        if (her is { })
        {
            her.playerInHole = true;
            her.playerHiding = true;
        }
        Hidden(her);
    }

    private void Leave()
    {
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.playerInHole = false;
            her.playerHiding = false;
        }
        Left();
    }
}

using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// A place the player hides in: while he is in its volume the old people it tells know he is hiding, and once he is
/// out, also when he is taken out while switched off (a capture, the end of day), they no longer do. The kinds differ
/// in whom they tell, in what else they set, and in whether entering or each physics step inside hides him.
/// </summary>
public abstract class HidingVolume : Component
{
    public GameObject hagvor = null!;

    private readonly PlayerInVolume presence = new();

    /// <summary>True where he hides as he enters; otherwise each physics step he stays in it hides him again.</summary>
    protected virtual bool HidesOnEntry => false;

    public override void OnTriggerEnter(Collider other)
    {
        if (presence.Enter(other) && HidesOnEntry)
            SetHiding(true);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (presence.Stay(other) && !HidesOnEntry)
            SetHiding(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            SetHiding(false);
    }

    // taken out without stepping out, he must not stay hidden
    public override void FixedUpdate()
    {
        if (presence.Vanished())
            SetHiding(false);
    }

    /// <summary>Tells the old woman; a kind that tells more, or sets more, adds it.</summary>
    protected virtual void SetHiding(bool hidden)
    {
        hagvor.Required<EnemyAIHagvor>().playerHiding = hidden;
    }
}

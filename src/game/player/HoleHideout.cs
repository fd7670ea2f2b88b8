namespace FiveDays.Game.Player;

/// <summary>
/// A hole the player hides in from the old woman: while he is in it she knows he hides in a hole, and once he is out,
/// also when he is taken out while switched off (a capture, the end of day), she no longer does. The crawl hole,
/// the duct and the store room's hiding spot each carry their own and add what is theirs.
/// </summary>
public abstract class HoleHideout : HidingVolume
{
    /// <summary>What else hides him, after her flags; <paramref name="her"/> is null without her brain.</summary>
    protected virtual void Hidden(EnemyAIHagvor? her) { }

    /// <summary>What else comes back as he leaves, after her flags.</summary>
    protected virtual void Left() { }

    protected sealed override void SetHiding(bool hidden)
    {
        var her = hagvor.GetComponent<EnemyAIHagvor>();
        if (her is { })
        {
            her.playerInHole = hidden;
            her.playerHiding = hidden;
        }
        if (hidden)
            Hidden(her);
        else
            Left();
    }
}

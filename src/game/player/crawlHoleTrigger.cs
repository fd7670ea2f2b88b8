namespace FiveDays.Game.Player;

/// <summary>The crawl hole under the stair: the old woman knows the player is in a hole while he crouches in it.</summary>
public sealed class crawlHoleTrigger : HoleHideout
{
    public GameObject hagvorEyes = null!;
    public GameObject crouchButton = null!;

    protected override void Hidden(EnemyAIHagvor? her)
    {
        if (her is { })
            her.seePlayer = false;
        crouchButton.SetActive(false);
    }

    protected override void Left() => crouchButton.SetActive(true);
}

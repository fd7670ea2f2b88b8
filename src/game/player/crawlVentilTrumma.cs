namespace FiveDays.Game.Player;

/// <summary>The duct in the cellar: the old woman's eye is shut off while the player is inside.</summary>
public sealed class crawlVentilTrumma : HoleHideout
{
    public GameObject hagvorEyes = null!;
    public GameObject crouchButton = null!;

    protected override bool HidesOnEntry => true;

    protected override void Hidden(EnemyAIHagvor? her)
    {
        if (her is { })
            her.seePlayer = false;
        hagvorEyes.SetActive(false);
        crouchButton.SetActive(false);
    }

    // also when taken from the duct without crawling out: he must not leave her blind for the rest of the game
    protected override void Left()
    {
        hagvorEyes.SetActive(true);
        crouchButton.SetActive(true);
    }
}

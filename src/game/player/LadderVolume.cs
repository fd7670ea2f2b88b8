namespace FiveDays.Game.Player;

/// <summary>
/// A volume of a ladder that tells the player's ladder climber while he is inside, and tells it he has left when he
/// steps out or is taken out while switched off. The ladder's zone and its top differ only in what they tell.
/// </summary>
public abstract class LadderVolume : Component
{
    public GameObject player = null!;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other) => presence.Enter(other);

    public override void OnTriggerStay(Collider other)
    {
        if (presence.Stay(other) && Ladder is { } l)
            Inside(l);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other) && Ladder is { } l)
            Left(l);
    }

    public override void FixedUpdate()
    {
        if (presence.Vanished() && Ladder is { } l)
            Left(l);
    }

    protected abstract void Inside(PlayerclimbLadder ladder);

    protected abstract void Left(PlayerclimbLadder ladder);

    private PlayerclimbLadder? Ladder => player.GetComponent<PlayerclimbLadder>();
}

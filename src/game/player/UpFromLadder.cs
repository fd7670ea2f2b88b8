namespace FiveDays.Game.Player;

/// <summary>A ladder's top: while the player is in it, a climb that no longer sees the ladder carries him off it.</summary>
public sealed class UpFromLadder : Component
{
    public GameObject player;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other) => presence.Enter(other);

    public override void OnTriggerStay(Collider other)
    {
        if (presence.Stay(other) && Ladder is { } l)
            l.playerIsUp = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            Leave();
    }

    // taken from the top while switched off, he must not be carried off the next ladder's foot
    public override void FixedUpdate()
    {
        if (presence.Vanished())
            Leave();
    }

    private void Leave()
    {
        if (Ladder is { } l)
            l.playerIsUp = false;
    }

    private PlayerclimbLadder Ladder => player?.GetComponent<PlayerclimbLadder>();
}

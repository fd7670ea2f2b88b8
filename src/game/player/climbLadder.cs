namespace FiveDays.Game.Player;

/// <summary>A ladder zone: in front of the ladder from its foot to its top.</summary>
public sealed class climbLadder : Component
{
    public GameObject player;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other) => presence.Enter(other);

    public override void OnTriggerStay(Collider other)
    {
        if (presence.Stay(other) && Ladder is { } l)
            l.playerclimbing = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            Leave();
    }

    // taken from the ladder while switched off, he is in no zone when he comes back
    public override void FixedUpdate()
    {
        if (presence.Vanished())
            Leave();
    }

    private void Leave()
    {
        if (Ladder is not { } l)
            return;
        l.playerclimbing = false;
        l.seeLadder = false;
    }

    private PlayerclimbLadder Ladder => player?.GetComponent<PlayerclimbLadder>();
}

namespace FiveDays.Game.Flow;

/// <summary>The volume beside the boat: its start button shows while the player stands here.</summary>
public sealed class startBoat : Component
{
    public GameObject startButton = null!;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (presence.Enter(other))
            startButton.SetActive(true);
    }

    public override void OnTriggerStay(Collider other) => presence.Stay(other);

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            startButton.SetActive(false);
    }

    // A body switched off here never steps out: the boat leaving or a capture would leave the button on screen for
    // the rest of the departure or the next day, and a press would start the boat again from anywhere.
    public override void FixedUpdate()
    {
        if (presence.Vanished())
            startButton.SetActive(false);
    }
}

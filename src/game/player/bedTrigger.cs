using FiveDays.Game.Flow.Car;

namespace FiveDays.Game.Player;

/// <summary>Shows a hide button while the player stands beside its bed (or coffin), and the get-in buttons of the helicopter and the car.</summary>
public sealed class bedTrigger : Component
{
    public GameObject button = null!;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (presence.Enter(other))
            button.SetActive(true);
    }

    public override void OnTriggerStay(Collider other) => presence.Stay(other);

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            button.SetActive(false);
    }

    // Taken away while switched off (a capture's end of day), he never steps out: the button would still show next
    // morning wherever he wakes, and a press would put him in this bed or coffin from across the house. It stays
    // while he lies hidden here, which is the way out.
    public override void FixedUpdate()
    {
        presence.Vanished();
        if (button is { ActiveSelf: true } && !presence.Inside && !HidesHere)
            button.SetActive(false);
    }

    private bool HidesHere =>
        button.GetComponent<BedButtonBase>() is { PlayerHiding: true } || button.GetComponent<CoffinButtonBase>() is { PlayerHiding: true } ||
        button.GetComponent<HelicopterEyes>() is { PlayerHiding: true } || button.GetComponent<insideCarButton>() is { PlayerHiding: true };
}

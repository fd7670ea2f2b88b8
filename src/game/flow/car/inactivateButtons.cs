namespace FiveDays.Game.Flow.Car;

/// <summary>On foot in the garage the car's own buttons are never shown.</summary>
public sealed class inactivateButtons : Component
{
    public GameObject forwardButton = null!;
    public GameObject backButton = null!;
    public GameObject startButton = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other))
            return;
        forwardButton.SetActive(false);
        backButton.SetActive(false);
        startButton.SetActive(false);
    }
}

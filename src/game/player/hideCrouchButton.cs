namespace FiveDays.Game.Player;

/// <summary>A volume where the crouch button is hidden while the player stands in it.</summary>
public class hideCrouchButton : Component
{
    public GameObject crouchButton = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            crouchButton.SetActive(false);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            crouchButton.SetActive(true);
    }
}

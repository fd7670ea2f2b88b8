namespace FiveDays.Game.Player;

/// <summary>A volume where the crouch button is hidden while the player stands in it.</summary>
public class hideCrouchButton : Component
{
    public GameObject crouchButton;
}

namespace FiveDays.Game.Player;

/// <summary>A volume that plays the landing sound once.</summary>
public class playerLandBR : Component
{
    public GameObject soundHolder;
}

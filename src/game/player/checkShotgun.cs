namespace FiveDays.Game.Player;

/// <summary>On "GameController": the shells in the shotgun. The picture of the shell count belongs to the gun itself.</summary>
public sealed class checkShotgun : Component
{
    public bool Loaded;
    public float HowMuchAmmo;
}

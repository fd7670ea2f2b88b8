namespace FiveDays.Game.Player;

/// <summary>
/// The shotgun on its aiming ray "GunRay_MainCamera". The shell pick-up readies it; the shot itself and what it hits
/// come with the weapons.
/// </summary>
public sealed class shootGun : Component
{
    public int power = 500;
    public bool shooting;
    public bool readyToShoot;
    public bool readyToShootAgain;
    public bool shootingOnGascan;
}

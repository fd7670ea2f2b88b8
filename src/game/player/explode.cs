namespace FiveDays.Game.Player;

/// <summary>On a gas can: a shot sets it off (the shotgun lets only the first can go up).</summary>
public sealed class explode : Component
{
    public GameObject explosion = null!;
    public GameObject parent = null!;

    public void explodeNow()
    {
        explosion.SetActive(true);
        Explosions.HideDrawn(parent);
    }
}

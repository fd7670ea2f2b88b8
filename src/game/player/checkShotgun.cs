namespace FiveDays.Game.Player;

/// <summary>On "GameController": the shells in the shotgun, shown as a picture of the shells left.</summary>
public sealed class checkShotgun : Component
{
    public bool Loaded;
    public float HowMuchAmmo;
    public Image AmmoPicture = null!;
    public Sprite TwoAmmo = null!;
    public Sprite OneAmmo = null!;
    public Sprite noAmmo = null!;

    public override void Update()
    {
        if (HowMuchAmmo == 2f)
            AmmoPicture.Sprite = TwoAmmo;
        else if (HowMuchAmmo == 1f)
            AmmoPicture.Sprite = OneAmmo;
    }
}

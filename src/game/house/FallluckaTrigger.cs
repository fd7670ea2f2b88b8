namespace FiveDays.Game.House;

/// <summary>
/// The volume over the cellar trap door. Fitting the glass fuse disarms it; the drop itself comes with the deadly
/// traps.
/// </summary>
public sealed class FallluckaTrigger : Component
{
    public GameObject fallLucka;
    public bool falluckaInActive;
    public bool falluckaDisarmed;
    public AudioClip open;
    public AudioClip close;
}

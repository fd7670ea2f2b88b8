namespace FiveDays.Game.Enemies;

/// <summary>A defeat message shown for 5 s after a knock-out.</summary>
public sealed class HagvorGoneText : Component
{
    public bool textOnOff;
    public float timer;
    public Image text;
}

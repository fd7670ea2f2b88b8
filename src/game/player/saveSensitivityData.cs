namespace FiveDays.Game.Player;

/// <summary>Holds the look sensitivity across scene loads; stored only when asked.</summary>
public class saveSensitivityData : Component
{
    public float sliderValue;
}

namespace FiveDays.Game.Player;

/// <summary>A splash volume that sounds once until it is re-armed.</summary>
public class plaskLjudTrigger : Component
{
    public bool ljudSpelats;
    public AudioClip plaskljud;
}

namespace FiveDays.Game.Player;

/// <summary>On "GameController": the storey the player last walked onto, as three flags no code reads.</summary>
public sealed class checkMapFloor : Component
{
    public bool playerFloor1;
    public bool playerFloor2;
    public bool playerFloor3;
}

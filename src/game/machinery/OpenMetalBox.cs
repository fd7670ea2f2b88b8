namespace FiveDays.Game.Machinery;

/// <summary>Sits on the grenade box; the use ray opens the box itself.</summary>
public sealed class OpenMetalBox : Component
{
}

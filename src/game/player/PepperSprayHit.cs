namespace FiveDays.Game.Player;

/// <summary>Marks what the pepper spray's cloud is meant to reach; it does nothing itself.</summary>
public sealed class PepperSprayHit : Component
{
}

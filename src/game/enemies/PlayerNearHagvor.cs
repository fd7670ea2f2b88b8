namespace FiveDays.Game.Enemies;

public sealed class PlayerNearHagvor : Component
{
    public GameObject Hagvor;
}

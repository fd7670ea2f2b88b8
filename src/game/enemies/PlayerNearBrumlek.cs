namespace FiveDays.Game.Enemies;

public sealed class PlayerNearBrumlek : Component
{
    public GameObject Brumlek;
}

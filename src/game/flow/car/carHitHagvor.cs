namespace FiveDays.Game.Flow.Car;

/// <summary>
/// The car's hit volume, live only while the car moves. It holds the old woman and does nothing with her: a car
/// that touches her leaves her as she was.
/// </summary>
public sealed class carHitHagvor : Component
{
    public GameObject hagvor = null!;
}

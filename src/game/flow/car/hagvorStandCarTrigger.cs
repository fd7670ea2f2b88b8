namespace FiveDays.Game.Flow.Car;

/// <summary>A volume beside the car that does nothing.</summary>
public sealed class hagvorStandCarTrigger : Component
{
}

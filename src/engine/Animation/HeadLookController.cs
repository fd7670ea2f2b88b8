using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>While enabled, turns <see cref="Head"/> toward <see cref="Target"/> within limits, after the clips posed it.</summary>
public sealed class HeadLookController : Component
{
    public Transform Head { get; set; }
    public Transform Target { get; set; }
    public float MaxYawDegrees { get; set; } = 70f;
    public float MaxPitchDegrees { get; set; } = 40f;
    public float TurnSpeedDegrees { get; set; } = 360f;
}

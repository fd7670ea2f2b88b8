namespace FiveDays.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector: a force or acceleration over the next step, or an impulse or velocity change at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}

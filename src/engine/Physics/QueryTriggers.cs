namespace FiveDays.Engine.Physics;

/// <summary>Whether a query sees trigger colliders; by default it does not.</summary>
public enum QueryTriggers
{
    Ignore,
    Collide,
}

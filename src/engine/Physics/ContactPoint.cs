using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>One point of contact between two shapes; the normal points from the second shape toward the first.</summary>
internal struct ContactPoint
{
    public Vector3 Point;
    public Vector3 Normal;

    /// <summary>Gap along the normal; negative when the shapes overlap.</summary>
    public float Separation;
}

using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>A half-line for casts: where it starts and which way it points (unit length).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

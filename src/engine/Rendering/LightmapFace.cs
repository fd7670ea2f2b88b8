using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// One flat face of a primitive in its own unit space: the face's outward normal, its two edge directions (a
/// point of the face is Normal × Offset + U × (a − ½) + V × (b − ½) for a and b from 0 to 1) and how far it sits from
/// the middle.
/// </summary>
public readonly record struct LightmapFace(Vector3 Normal, Vector3 U, Vector3 V, float Offset)
{
    /// <summary>The point at (a, b), each 0..1 across the face, in the primitive's unit space.</summary>
    public Vector3 Point(float a, float b) => Normal * Offset + U * (a - 0.5f) + V * (b - 0.5f);
}

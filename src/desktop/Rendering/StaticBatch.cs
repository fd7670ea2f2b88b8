using System.Numerics;

namespace FiveDays.Desktop.Rendering;

/// <summary>Merged geometry of one material key in one cell, with the renderers it came from and its box.</summary>
public sealed class StaticBatch<T>
{
    public MaterialKey Key { get; init; }
    public MeshData Mesh { get; } = new();
    public List<T> Owners { get; } = new();
    public Vector3 Min { get; set; } = new(float.MaxValue);
    public Vector3 Max { get; set; } = new(float.MinValue);
}

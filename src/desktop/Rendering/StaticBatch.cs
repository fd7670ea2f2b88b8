using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>Merged geometry of one material key and light map in one cell, with the renderers it came from and its box.</summary>
public sealed class StaticBatch<T>
{
    public MaterialKey Key { get; init; }

    /// <summary>The light map every piece of the batch is lit from, or null for live light.</summary>
    public Lightmap? Lightmap { get; init; }

    /// <summary>True when every piece carries its baked light at its corners.</summary>
    public bool VertexLit { get; init; }
    public MeshData Mesh { get; } = new();
    public List<T> Owners { get; } = new();
    public Vector3 Min { get; set; } = new(float.MaxValue);
    public Vector3 Max { get; set; } = new(float.MinValue);
}

using System.Numerics;

namespace FiveDays.Desktop.Rendering;

/// <summary>One merged mesh of the static scene: its material key and its box, for culling.</summary>
public sealed class StaticGroup
{
    public MaterialKey Key { get; init; }
    public GpuMesh Mesh { get; set; }
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }
}

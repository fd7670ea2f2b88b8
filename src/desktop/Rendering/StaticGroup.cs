using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>One merged mesh of the static scene: its material key, its light map and its box, for culling.</summary>
public sealed class StaticGroup
{
    public MaterialKey Key { get; init; }

    /// <summary>The light map its members' baked light is in, or null when they are lit live.</summary>
    public Lightmap? Lightmap { get; init; }

    /// <summary>True when its members carry their baked light at their corners (round things with no light-map chart).</summary>
    public bool VertexLit { get; init; }
    public GpuMesh Mesh { get; set; } = null!; // the bake puts it on the card before the group is drawn
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }
}

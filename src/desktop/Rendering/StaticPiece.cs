using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// One never-moving renderer offered for merging: its mesh in its own space, where it stands, and the light map
/// its baked light is in (null when it is lit live).
/// </summary>
public readonly record struct StaticPiece<T>(T Owner, MaterialKey Key, MeshData Mesh, Matrix4x4 World, Lightmap? Lightmap = null);

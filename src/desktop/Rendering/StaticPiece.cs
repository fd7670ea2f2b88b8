using System.Numerics;

namespace FiveDays.Desktop.Rendering;

/// <summary>One never-moving renderer offered for merging: its mesh in its own space and where it stands.</summary>
public readonly record struct StaticPiece<T>(T Owner, MaterialKey Key, MeshData Mesh, Matrix4x4 World);

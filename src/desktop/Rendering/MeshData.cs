using System.Numerics;

namespace FiveDays.Desktop.Rendering;

/// <summary>Triangles on the CPU side, before upload; static batches are merged from these.</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> UVs { get; } = new();

    /// <summary>Light-map coordinates, one per vertex when the mesh has them (static surfaces with baked light), else empty.</summary>
    public List<Vector2> LightmapUVs { get; } = new();

    /// <summary>
    /// Baked light at each vertex (1 = the surface's own colour), when the mesh carries its light by its corners (a
    /// static round thing, which has no light-map chart), else empty.
    /// </summary>
    public List<Vector3> VertexLight { get; } = new();

    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    public void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        UVs.Add(uv);
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Appends another mesh moved by <paramref name="transform"/> (row-vector convention).</summary>
    public void Append(MeshData other, Matrix4x4 transform)
    {
        var baseIndex = Positions.Count;
        // a mesh with light-map coordinates keeps one per vertex, whatever was appended to it before
        if (other.LightmapUVs.Count > 0 || LightmapUVs.Count > 0)
        {
            while (LightmapUVs.Count < baseIndex)
                LightmapUVs.Add(Vector2.Zero);
            for (var i = 0; i < other.Positions.Count; i++)
                LightmapUVs.Add(i < other.LightmapUVs.Count ? other.LightmapUVs[i] : Vector2.Zero);
        }
        if (other.VertexLight.Count > 0 || VertexLight.Count > 0)
        {
            while (VertexLight.Count < baseIndex)
                VertexLight.Add(Vector3.Zero);
            for (var i = 0; i < other.Positions.Count; i++)
                VertexLight.Add(i < other.VertexLight.Count ? other.VertexLight[i] : Vector3.Zero);
        }
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // a mirrored transform flips the winding, which would turn the faces inside out under back-face culling
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i < other.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            var n = Vector3.TransformNormal(other.Normals[i], normalMatrix);
            Normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            UVs.Add(other.UVs[i]);
        }
        for (var i = 0; i < other.Indices.Count; i += 3)
        {
            if (mirrored)
                AddTriangle(baseIndex + other.Indices[i], baseIndex + other.Indices[i + 2], baseIndex + other.Indices[i + 1]);
            else
                AddTriangle(baseIndex + other.Indices[i], baseIndex + other.Indices[i + 1], baseIndex + other.Indices[i + 2]);
        }
    }

    /// <summary>The box around the vertices, after <paramref name="transform"/>.</summary>
    public (Vector3 Min, Vector3 Max) Bounds(Matrix4x4 transform)
    {
        if (Positions.Count == 0)
        {
            var t = transform.Translation;
            return (t, t);
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            var w = Vector3.Transform(p, transform);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}

/*
 * Copies mesh data into the drawing library's own buffers and uploads them once, in the
 * constructor, so a graphics context must already exist. Data that is refused there leaves Mesh at
 * its default, whose zero counts make IsEmpty true, and Dispose goes by that to tell whether there
 * is anything to unload.
 */
using System.Numerics;
using Raylib_cs;
using Lightmap = FiveDays.Engine.Rendering.Lightmap;

namespace FiveDays.Desktop.Rendering;

/// <summary>A mesh uploaded to the graphics card, with its box in its own space for culling.</summary>
public sealed class GpuMesh : IDisposable
{
    private bool disposed;

    public GpuMesh(MeshData data)
    {
        // Taken before the early return, so a mesh that is not uploaded still has its box.
        var (min, max) = data.Bounds(Matrix4x4.Identity);
        LocalMin = min;
        LocalMax = max;
        // 16-bit indices: anything bigger, or nothing at all, is not uploaded and draws as nothing
        if (data.VertexCount == 0 || data.VertexCount > StaticBatcher.MaxVertices || data.Indices.Count < 3)
            return;
        var mesh = new Raylib_cs.Mesh(data.VertexCount, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocIndices();
        // An optional channel counts only with exactly one entry per vertex; otherwise its buffer
        // is not allocated.
        var lightmapped = data.LightmapUVs.Count == data.VertexCount;
        if (lightmapped)
            mesh.AllocTexCoords2();
        var vertexLit = data.VertexLight.Count == data.VertexCount;
        if (vertexLit)
            mesh.AllocColors();
        // These are views over the library's memory, so they exist only after the allocations
        // above.
        var positions = mesh.VerticesAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            uvs[i] = data.UVs[i];
            normals[i] = data.Normals[i];
        }
        if (lightmapped)
        {
            var uv2 = mesh.TexCoords2As<Vector2>();
            for (var i = 0; i < data.VertexCount; i++)
                uv2[i] = data.LightmapUVs[i];
        }
        if (vertexLit)
        {
            // encoded as the light maps are, and read back the same way by the shader
            var colors = mesh.ColorsAs<Color>();
            for (var i = 0; i < data.VertexCount; i++)
            {
                var l = data.VertexLight[i];
                colors[i] = new Color(Lightmap.Encode(l.X), Lightmap.Encode(l.Y), Lightmap.Encode(l.Z), (byte)255);
            }
        }
        // The cast drops high bits silently (65536 would become 0); the vertex limit above guards
        // against that.
        for (var i = 0; i < data.Indices.Count; i++)
            indices[i] = (ushort)data.Indices[i];
        // The upload writes the card's handles into the struct, so the property is set afterwards.
        Raylib.UploadMesh(ref mesh, false);
        Mesh = mesh;
    }

    public Raylib_cs.Mesh Mesh { get; }
    public Vector3 LocalMin { get; }
    public Vector3 LocalMax { get; }
    public bool IsEmpty => Mesh.VertexCount == 0 || Mesh.TriangleCount == 0;

    /// <summary>The world box around this mesh placed by <paramref name="world"/>.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds(Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The bits of i pick the corner: 5 (binary 101) takes max X, min Y, max Z. A rotation
            // can make any of the eight the outermost.
            var corner = new Vector3((i & 1) == 0 ? LocalMin.X : LocalMax.X, (i & 2) == 0 ? LocalMin.Y : LocalMax.Y, (i & 4) == 0 ? LocalMin.Z : LocalMax.Z);
            var w = Vector3.Transform(corner, world);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    public void Dispose()
    {
        // Mesh keeps its counts after unloading, so only the flag stops a second release.
        if (disposed || IsEmpty)
            return;
        disposed = true;
        Raylib.UnloadMesh(Mesh);
    }
}

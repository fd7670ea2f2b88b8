using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Merges never-moving geometry into few large meshes: one per material key, light map (or light at the corners) and cell of space, so the
/// parts of the house behind the camera still drop out as whole cells. A merged mesh stays under the 16-bit index limit.
/// </summary>
public static class StaticBatcher
{
    public const int MaxVertices = 65535;
    public const float CellSize = 4f;

    public static List<StaticBatch<T>> Build<T>(IEnumerable<StaticPiece<T>> pieces)
    {
        var open = new Dictionary<(MaterialKey, Lightmap?, bool, int, int, int), StaticBatch<T>>();
        var result = new List<StaticBatch<T>>();
        foreach (var p in pieces)
        {
            if (p.Mesh.VertexCount == 0 || p.Mesh.VertexCount > MaxVertices)
                continue;
            var (min, max) = p.Mesh.Bounds(p.World);
            var c = (min + max) * 0.5f;
            // what carries its light at its corners is drawn apart from what takes it live
            var vertexLit = p.Mesh.VertexLight.Count > 0;
            var cell = (p.Key, p.Lightmap, vertexLit, (int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Y / CellSize), (int)MathF.Floor(c.Z / CellSize));
            if (!open.TryGetValue(cell, out var batch) || batch.Mesh.VertexCount + p.Mesh.VertexCount > MaxVertices)
            {
                batch = new StaticBatch<T> { Key = p.Key, Lightmap = p.Lightmap, VertexLit = vertexLit };
                open[cell] = batch;
                result.Add(batch);
            }
            batch.Mesh.Append(p.Mesh, p.World);
            batch.Owners.Add(p.Owner);
            batch.Min = Vector3.Min(batch.Min, min);
            batch.Max = Vector3.Max(batch.Max, max);
        }
        return result;
    }
}

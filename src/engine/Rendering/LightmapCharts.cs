using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// How the flat primitives (box, plane, quad) lay their faces out in a light map. The host builds the primitives'
/// triangles from the same face table, so a vertex and the texel the bake lit for it always agree. Round shapes
/// have no chart: they stay lit live.
/// </summary>
public static class LightmapCharts
{
    /// <summary>The most texels a face gets along one side: a wide lawn is lit coarser than a wall.</summary>
    public const int MaxFaceTexels = 256;

    // U × V = the normal, and V is "up" on the side faces, as the host builds its textures upright
    private static readonly LightmapFace[] CubeFaces =
    {
        new(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 0.5f),
        new(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.5f),
        new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0.5f),
        new(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, 0.5f),
        new(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0.5f),
        new(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0.5f),
    };

    private static readonly LightmapFace[] PlaneFaces = { new(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0f) };
    private static readonly LightmapFace[] QuadFaces = { new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0f) };

    /// <summary>The faces of a flat primitive, in the order its triangles are built; none for a round or built one.</summary>
    public static IReadOnlyList<LightmapFace> Faces(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => CubeFaces,
        PrimitiveShape.Plane => PlaneFaces,
        PrimitiveShape.Quad => QuadFaces,
        _ => Array.Empty<LightmapFace>(),
    };

    /// <summary>
    /// The chart of a primitive placed by <paramref name="localToWorld"/>: each face gets a texel every
    /// <paramref name="texelSize"/> metres of its placed size (at least two a side, at most <see cref="MaxFaceTexels"/>),
    /// each block lying wide, in rows, tallest first. Null for a shape without faces.
    /// </summary>
    public static LightmapChart? Layout(PrimitiveShape shape, Matrix4x4 localToWorld, float texelSize)
    {
        var faces = Faces(shape);
        if (faces.Count == 0)
            return null;
        var sizes = new (int W, int H, bool Turned)[faces.Count];
        var area = 0;
        var widest = 0;
        for (var i = 0; i < faces.Count; i++)
        {
            var f = faces[i];
            var w = Texels(Vector3.TransformNormal(f.U, localToWorld).Length(), texelSize);
            var h = Texels(Vector3.TransformNormal(f.V, localToWorld).Length(), texelSize);
            // every block lies wide, so the long thin faces of a beam stack in a few rows
            sizes[i] = h > w ? (h, w, true) : (w, h, false);
            area += sizes[i].W * sizes[i].H;
            widest = Math.Max(widest, sizes[i].W);
        }
        var rowLimit = Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area)));
        var order = Enumerable.Range(0, faces.Count).OrderByDescending(i => sizes[i].H).ThenBy(i => i).ToArray();
        var blocks = new LightmapBlock[faces.Count];
        int x = 0, y = 0, rowHeight = 0, width = 0;
        foreach (var i in order)
        {
            var (w, h, turned) = sizes[i];
            if (x > 0 && x + w > rowLimit)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            blocks[i] = new LightmapBlock(x, y, w, h, turned);
            x += w;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, h);
        }
        return new LightmapChart(width, y + rowHeight, blocks);
    }

    // the face's corners sit on texel centres, so n texels span n - 1 steps
    private static int Texels(float metres, float texelSize) =>
        Math.Clamp((int)MathF.Ceiling(metres / texelSize - 1e-4f) + 1, 2, MaxFaceTexels);
}

using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Uploaded meshes for moving renderers, one per primitive, size and tiling, since tiled texture coordinates
/// depend on the object's scale. Past a cap, new sizes share the unscaled mesh rather than fill the card. The
/// primitives serve every scene; a built mesh is its scene's own and goes when a scene no longer shows it.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private const int Cap = 1500;

    private readonly Dictionary<(PrimitiveShape, Vector3, bool), GpuMesh> primitives = new();
    private readonly Dictionary<Mesh, GpuMesh> custom = new(ReferenceEqualityComparer.Instance);

    public int Count => primitives.Count + custom.Count;

    public GpuMesh Get(Mesh mesh, Vector3 scale, bool tiled)
    {
        if (mesh.Shape == PrimitiveShape.Custom)
        {
            if (!custom.TryGetValue(mesh, out var c))
                custom[mesh] = c = new GpuMesh(MeshFactory.Create(mesh, Vector3.One, false));
            return c;
        }
        var key = (mesh.Shape, tiled ? Quantise(scale) : Vector3.One, tiled);
        if (primitives.TryGetValue(key, out var g))
            return g;
        if (primitives.Count >= Cap)
            key = (mesh.Shape, Vector3.One, tiled);
        if (!primitives.TryGetValue(key, out g))
            primitives[key] = g = new GpuMesh(MeshFactory.Create(mesh, key.Item2, tiled));
        return g;
    }

    /// <summary>
    /// Releases the built meshes that none of these renderers shows: a scene builds its own again when it loads
    /// (the joined furniture), so those of a scene gone would stay on the card and in memory for good.
    /// </summary>
    public void ReleaseBuiltExcept(IEnumerable<MeshRenderer> renderers)
    {
        var shown = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var r in renderers)
            if (r.Mesh is { Shape: PrimitiveShape.Custom } m)
                shown.Add(m);
        foreach (var (mesh, gpu) in custom)
            if (!shown.Contains(mesh))
            {
                gpu.Dispose();
                custom.Remove(mesh);
            }
    }

    private static Vector3 Quantise(Vector3 s) =>
        new(MathF.Round(MathF.Abs(s.X), 2), MathF.Round(MathF.Abs(s.Y), 2), MathF.Round(MathF.Abs(s.Z), 2));

    public void Dispose()
    {
        foreach (var g in primitives.Values)
            g.Dispose();
        foreach (var g in custom.Values)
            g.Dispose();
        primitives.Clear();
        custom.Clear();
    }
}

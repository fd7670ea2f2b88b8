using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Physics;

/// <summary>
/// A collider shaped by a mesh. The engine's meshes are primitives and small built shapes, so it collides as the
/// oriented box around the mesh, convex or not; <see cref="Convex"/> is kept for the code that switches it.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; ShapeChanged(); }
    }

    public bool Convex { get; set; }

    private protected override WorldShape BuildShape()
    {
        var (min, max) = LocalBounds(mesh);
        var center = (min + max) * 0.5f;
        return WorldShape.Box(Transform.TransformPoint(center), Transform.Rotation, (max - min) * Transform.LossyScale * 0.5f);
    }

    /// <summary>The mesh's box in its own space: unit primitives as the renderer builds them, built meshes by their vertices.</summary>
    private static (Vector3 Min, Vector3 Max) LocalBounds(Mesh? mesh)
    {
        var half = (mesh?.Shape ?? PrimitiveShape.Cube) switch
        {
            PrimitiveShape.Cylinder or PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
            PrimitiveShape.Plane => new Vector3(0.5f, 0f, 0.5f),
            PrimitiveShape.Quad => new Vector3(0.5f, 0.5f, 0f),
            _ => new Vector3(0.5f),
        };
        if (mesh is not { Shape: PrimitiveShape.Custom, Vertices.Length: > 0 })
            return (-half, half);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}

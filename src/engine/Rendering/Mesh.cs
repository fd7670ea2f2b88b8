using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>Unit primitives, centred on their object: the host draws them at these sizes before the object's scale.</summary>
public enum PrimitiveShape
{
    /// <summary>1 × 1 × 1.</summary>
    Cube,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Diameter 1, height 2 along Y.</summary>
    Cylinder,
    /// <summary>Diameter 1, height 2 along Y, caps included (like the capsule collider's defaults).</summary>
    Capsule,
    /// <summary>A 1 × 1 square facing +Y.</summary>
    Plane,
    /// <summary>A 1 × 1 square facing +Z (toward a camera looking along -Z).</summary>
    Quad,
    /// <summary>Base diameter 1 at y = -0.5, tip at y = +0.5.</summary>
    Cone,
    /// <summary>Vertices and triangles given in <see cref="Mesh.Vertices"/> and <see cref="Mesh.Indices"/>.</summary>
    Custom,
}

/// <summary>A unit primitive scaled by its object, or a built mesh.</summary>
public sealed class Mesh
{
    public Mesh(PrimitiveShape shape) => Shape = shape;

    public PrimitiveShape Shape { get; }
    public Vector3[]? Vertices { get; init; }
    public Vector3[]? Normals { get; init; }
    public Vector2[]? UVs { get; init; }
    public int[]? Indices { get; init; }

    public static readonly Mesh Cube = new(PrimitiveShape.Cube);
    public static readonly Mesh Sphere = new(PrimitiveShape.Sphere);
    public static readonly Mesh Cylinder = new(PrimitiveShape.Cylinder);
    public static readonly Mesh Capsule = new(PrimitiveShape.Capsule);
    public static readonly Mesh Plane = new(PrimitiveShape.Plane);
    public static readonly Mesh Quad = new(PrimitiveShape.Quad);
    public static readonly Mesh Cone = new(PrimitiveShape.Cone);
}

/*
 * Flattens placed meshes into a single vertex and index buffer. For each part, Combine measures
 * the placement's scale, draws corners from Corners in the mesh's own space, transforms them, then
 * appends the indices from Triangles. Corners and Triangles must agree on vertex order: Face
 * yields four corners per flat face, and Triangles counts on exactly that.
 */
using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// Joins meshes into one built mesh, each placed by its own matrix. Boxes, planes, quads and built meshes can be
/// joined; a round primitive cannot, and throws. Texture coordinates of the joined boxes count metres, so a
/// generated texture keeps its size on every piece.
/// </summary>
public static class MeshCombiner
{
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var (mesh, placement) in parts)
        {
            // A null mesh adds nothing; with no parts left the result is a Custom mesh with empty
            // arrays.
            if (mesh == null)
                continue;
            // Taken before this part's corners are added, since its indices count from zero: after
            // one cube (24 vertices), the next part's index 0 becomes 24.
            var start = vertices.Count;
            // Vectors multiply as rows, so the length of each of the first three rows is the scale
            // along that local axis, whatever the rotation.
            var size = new Vector3(
                new Vector3(placement.M11, placement.M12, placement.M13).Length(),
                new Vector3(placement.M21, placement.M22, placement.M23).Length(),
                new Vector3(placement.M31, placement.M32, placement.M33).Length());
            Matrix4x4.Invert(placement, out var inverse);
            // The inverse transpose keeps normals perpendicular to their faces under uneven scale,
            // where the placement itself would tilt them.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            foreach (var (p, n, uv) in Corners(mesh, size))
            {
                vertices.Add(Vector3.Transform(p, placement));
                var wn = Vector3.TransformNormal(n, normalMatrix);
                // A placement flattened to zero on an axis has no inverse and yields NaN; the
                // comparison is then false and the untransformed normal is kept.
                normals.Add(wn.LengthSquared() > 0f ? Vector3.Normalize(wn) : n);
                uvs.Add(uv);
            }
            foreach (var i in Triangles(mesh))
                indices.Add(start + i);
        }
        return new Mesh(PrimitiveShape.Custom)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            UVs = uvs.ToArray(),
            Indices = indices.ToArray(),
        };
    }

    private static IEnumerable<(Vector3 P, Vector3 N, Vector2 UV)> Corners(Mesh mesh, Vector3 size)
    {
        switch (mesh.Shape)
        {
            // Each face passes the scales of the axes its u and v run along: a cube scaled to (4,
            // 3, 0.2) gets coordinates up to 4 × 3 on its Z faces and 0.2 × 3 on its X faces.
            case PrimitiveShape.Cube:
                foreach (var c in Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, size.Z, size.Y, 0.5f))
                    yield return c;
                foreach (var c in Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, size.Z, size.Y, 0.5f))
                    yield return c;
                foreach (var c in Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, size.X, size.Y, 0.5f))
                    yield return c;
                foreach (var c in Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, size.X, size.Y, 0.5f))
                    yield return c;
                foreach (var c in Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, size.X, size.Z, 0.5f))
                    yield return c;
                foreach (var c in Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, size.X, size.Z, 0.5f))
                    yield return c;
                break;
            case PrimitiveShape.Plane:
                foreach (var c in Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, size.X, size.Z, 0f))
                    yield return c;
                break;
            case PrimitiveShape.Quad:
                foreach (var c in Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, size.X, size.Y, 0f))
                    yield return c;
                break;
            case PrimitiveShape.Custom:
                // Built meshes keep their own texture coordinates unscaled; missing normals become
                // +Y and missing coordinates zero.
                var vertices = mesh.Vertices ?? Array.Empty<Vector3>();
                for (var i = 0; i < vertices.Length; i++)
                    yield return (vertices[i], mesh.Normals is { } n && i < n.Length ? n[i] : Vector3.UnitY,
                        mesh.UVs is { } uv && i < uv.Length ? uv[i] : Vector2.Zero);
                break;
            default:
                throw new NotSupportedException($"a {mesh.Shape} cannot be joined into a built mesh");
        }
    }

    private static IEnumerable<int> Triangles(Mesh mesh)
    {
        if (mesh.Shape == PrimitiveShape.Custom)
            return mesh.Indices ?? Array.Empty<int>();
        var faces = mesh.Shape == PrimitiveShape.Cube ? 6 : 1;
        // Two triangles share the diagonal from corner 0 to 2, so face 1 gives 4, 5, 6, 4, 6, 7.
        return Enumerable.Range(0, faces).SelectMany(f => new[] { 0, 1, 2, 0, 2, 3 }.Select(i => f * 4 + i));
    }

    // counter-clockwise seen from outside, as the host builds its primitives
    private static IEnumerable<(Vector3, Vector3, Vector2)> Face(Vector3 n, Vector3 u, Vector3 v, float uSize, float vSize, float offset)
    {
        // The winding holds only while u × v = n. Texture v is 0 at the +v edge and grows
        // downward.
        var c = n * offset;
        yield return (c - u * 0.5f - v * 0.5f, n, new Vector2(0f, vSize));
        yield return (c + u * 0.5f - v * 0.5f, n, new Vector2(uSize, vSize));
        yield return (c + u * 0.5f + v * 0.5f, n, new Vector2(uSize, 0f));
        yield return (c - u * 0.5f + v * 0.5f, n, new Vector2(0f, 0f));
    }
}

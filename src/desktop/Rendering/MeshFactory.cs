/*
 * Builds the CPU triangle lists that MeshCache uploads and that MeshData.Append can merge. Create
 * picks a builder by shape: flat shapes go through Faces and Face, round ones turn a profile in
 * Revolve and close open ends with Cap, and anything else copies the mesh's own arrays in Custom.
 * The scale passed along changes texture coordinates only; positions stay at unit size, so the
 * object's transform still has to be applied. No state is kept between calls, and AddLightmapUVs
 * is a separate step for a flat mesh that Faces has already built.
 */
using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// The engine's primitives as triangles, counter-clockwise seen from outside. Cube 1 × 1 × 1; sphere diameter 1;
/// cylinder and capsule diameter 1, height 2; cone base diameter 1, height 1; plane 1 × 1 facing +Y; quad 1 × 1
/// facing +Z. With <c>tiled</c>, texture coordinates count metres of the scaled surface, so a generated texture
/// keeps its size on a long wall; without it they run 0..1 over each face (pictures, monitors).
/// </summary>
public static class MeshFactory
{
    /// <summary>
    /// Shared by Revolve and Cap, which step through the same angles, so a cap's rim lands exactly
    /// on the end ring of the side and no gap opens.
    /// </summary>
    private const int Segments = 24;

    public static MeshData Create(Mesh mesh, Vector3 scale, bool tiled)
    {
        // Without tiling the scale is dropped here, which lets MeshCache keep one untiled mesh per
        // shape for all sizes. A mirrored scale of -2 measures 2, so texture coordinates keep
        // their direction.
        var s = tiled ? Abs(scale) : Vector3.One;
        return mesh.Shape switch
        {
            PrimitiveShape.Cube => Cube(s),
            PrimitiveShape.Sphere => Sphere(s),
            PrimitiveShape.Cylinder => Cylinder(s),
            PrimitiveShape.Capsule => Capsule(s),
            PrimitiveShape.Plane => Plane(s),
            PrimitiveShape.Quad => Quad(s),
            PrimitiveShape.Cone => Cone(s),
            _ => Custom(mesh),
        };
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    // the flat primitives come from the light-map chart's face table, so a vertex and its baked texel always agree
    private static MeshData Cube(Vector3 s) => Faces(PrimitiveShape.Cube, s);

    private static MeshData Plane(Vector3 s) => Faces(PrimitiveShape.Plane, s);

    private static MeshData Quad(Vector3 s) => Faces(PrimitiveShape.Quad, s);

    private static MeshData Faces(PrimitiveShape shape, Vector3 s)
    {
        var m = new MeshData();
        foreach (var f in LightmapCharts.Faces(shape))
            Face(m, f.Normal, f.U, f.V, Extent(f.U, s), Extent(f.V, s), f.Offset);
        return m;
    }

    /// <summary>
    /// Picks the scale component along an axis-aligned unit vector, whichever way it points: for
    /// axis (0, 0, -1) and scale (4, 3, 0.2) the result is 0.2.
    /// </summary>
    private static float Extent(Vector3 axis, Vector3 s) => Vector3.Dot(Abs(axis), s);

    /// <summary>
    /// Gives a flat primitive's vertices their light-map coordinates: each face's corners on its chart's corner
    /// texels, the chart placed in its light map by <paramref name="scaleOffset"/>.
    /// </summary>
    public static void AddLightmapUVs(MeshData m, PrimitiveShape shape, LightmapChart chart, Vector4 scaleOffset)
    {
        var faces = LightmapCharts.Faces(shape);
        // Four vertices per face is what Face produces; a mesh of another count, such as several
        // merged together, could not be matched to the chart's faces by position in the list.
        if (m.VertexCount != faces.Count * 4)
            throw new ArgumentException($"a {shape} of {m.VertexCount} vertices has no {faces.Count} faces of four");
        // Clearing first means a second call replaces the coordinates, keeping one per vertex.
        m.LightmapUVs.Clear();
        for (var f = 0; f < faces.Count; f++)
        {
            // the corners in the order Face adds them
            m.LightmapUVs.Add(chart.LightmapUV(f, 0f, 0f, scaleOffset));
            m.LightmapUVs.Add(chart.LightmapUV(f, 1f, 0f, scaleOffset));
            m.LightmapUVs.Add(chart.LightmapUV(f, 1f, 1f, scaleOffset));
            m.LightmapUVs.Add(chart.LightmapUV(f, 0f, 1f, scaleOffset));
        }
    }

    private static void Face(MeshData m, Vector3 n, Vector3 u, Vector3 v, float uSize, float vSize, float offset = 0.5f)
    {
        var b = m.VertexCount;
        var c = n * offset;
        // Texture V runs downwards: the corners at -v get vSize and those at +v get 0, so the
        // image's top row lies on the +v edge.
        m.AddVertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0f, vSize));
        m.AddVertex(c + u * 0.5f - v * 0.5f, n, new Vector2(uSize, vSize));
        m.AddVertex(c + u * 0.5f + v * 0.5f, n, new Vector2(uSize, 0f));
        m.AddVertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0f, 0f));
        // Both triangles wind from u towards v, so they face along u × v; the face table must
        // supply axes whose cross product points along n, or the face is culled from outside.
        m.AddTriangle(b, b + 1, b + 2);
        m.AddTriangle(b, b + 2, b + 3);
    }

    private static MeshData Sphere(Vector3 s)
    {
        var profile = new List<(float R, float Y, Vector2 N)>();
        const int rings = 14;
        for (var i = 0; i <= rings; i++)
        {
            // The angle climbs from the south pole to the north, as Revolve needs; i = 7 gives 0,
            // the equator, with radius 0.5 and height 0.
            var a = -MathF.PI / 2f + MathF.PI * i / rings;
            profile.Add((0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        var m = new MeshData();
        Revolve(m, profile, s);
        return m;
    }

    private static MeshData Cylinder(Vector3 s)
    {
        var m = new MeshData();
        // Both profile points have a purely radial normal, and the caps add vertices of their own,
        // so the rim shades as a hard edge.
        Revolve(m, new() { (0.5f, -1f, Vector2.UnitX), (0.5f, 1f, Vector2.UnitX) }, s);
        Cap(m, 1f, true, s);
        Cap(m, -1f, false, s);
        return m;
    }

    private static MeshData Capsule(Vector3 s)
    {
        var profile = new List<(float R, float Y, Vector2 N)>();
        const int half = 6;
        for (var i = 0; i <= half; i++)
        {
            var a = -MathF.PI / 2f + MathF.PI / 2f * i / half;
            profile.Add((0.5f * MathF.Cos(a), -0.5f + 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        // This half begins at angle 0 just as the lower one ended there, giving two rings of
        // radius 0.5 at heights -0.5 and 0.5. Revolve joins them into the straight wall.
        for (var i = 0; i <= half; i++)
        {
            var a = MathF.PI / 2f * i / half;
            profile.Add((0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        var m = new MeshData();
        Revolve(m, profile, s);
        return m;
    }

    private static MeshData Cone(Vector3 s)
    {
        // The side runs by (-0.5, 1) in radius and height, and (1, 0.5) is perpendicular to it:
        // -0.5 + 0.5 = 0.
        var n = Vector2.Normalize(new Vector2(1f, 0.5f));
        var m = new MeshData();
        Revolve(m, new() { (0.5f, -0.5f, n), (0f, 0.5f, n) }, s);
        Cap(m, -0.5f, false, s, 0.5f);
        return m;
    }

    /// <summary>Turns a profile (bottom to top: radius, height, outward normal in the radius/height plane) about Y.</summary>
    private static void Revolve(MeshData m, List<(float R, float Y, Vector2 N)> profile, Vector3 s)
    {
        // Uses the mean of the X and Z diameters, exact for a circle and approximate for an
        // ellipse: scales 2 and 4 give 3π, about 9.42.
        var circumference = MathF.PI * (s.X + s.Z) * 0.5f;
        var top = profile[^1].Y;
        var b = m.VertexCount;
        for (var j = 0; j < profile.Count; j++)
        {
            var (r, y, n) = profile[j];
            // The closing vertex repeats the first one's position but has U at the full
            // circumference; sharing one vertex would squeeze the whole texture backwards into the
            // last segment.
            for (var i = 0; i <= Segments; i++)
            {
                var t = MathF.Tau * i / Segments;
                var (sin, cos) = MathF.SinCos(t);
                var normal = Vector3.Normalize(new Vector3(n.X * sin, n.Y, n.X * cos));
                m.AddVertex(new Vector3(r * sin, y, r * cos), normal, new Vector2(circumference * i / Segments, (top - y) * s.Y));
            }
        }
        var ring = Segments + 1;
        for (var j = 0; j < profile.Count - 1; j++)
            for (var i = 0; i < Segments; i++)
            {
                var a = b + j * ring + i;
                var c = a + ring;
                // Here a is on the lower ring and c directly above it. The winding faces outwards
                // only because the profile rises; a profile listed top to bottom would turn the
                // surface inside out.
                m.AddTriangle(a, a + 1, c + 1);
                m.AddTriangle(a, c + 1, c);
            }
    }

    private static void Cap(MeshData m, float y, bool up, Vector3 s, float radius = 0.5f)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = m.VertexCount;
        m.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f * s.X, 0.5f * s.Z));
        for (var i = 0; i <= Segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Segments);
            m.AddVertex(new Vector3(radius * sin, y, radius * cos), n, new Vector2((0.5f + sin * 0.5f) * s.X, (0.5f + cos * 0.5f) * s.Z));
        }
        for (var i = 0; i < Segments; i++)
        {
            // Rim angles run from +Z towards +X, which is counter-clockwise seen from above, so
            // the lower cap swaps its last two corners to face down.
            if (up)
                m.AddTriangle(centre, centre + 1 + i, centre + 2 + i);
            else
                m.AddTriangle(centre, centre + 2 + i, centre + 1 + i);
        }
    }

    private static MeshData Custom(Mesh mesh)
    {
        var m = new MeshData();
        var vertices = mesh.Vertices ?? Array.Empty<Vector3>();
        var indices = mesh.Indices ?? Array.Empty<int>();
        var normals = mesh.Normals;
        // Normals are used only when there is exactly one per vertex; otherwise the whole set is
        // computed from the triangles.
        if (normals == null || normals.Length != vertices.Length)
            normals = SmoothNormals(vertices, indices);
        for (var i = 0; i < vertices.Length; i++)
        {
            var uv = mesh.UVs != null && i < mesh.UVs.Length ? mesh.UVs[i] : Vector2.Zero;
            m.AddVertex(vertices[i], normals[i], uv);
        }
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            // The cast turns a negative index into a huge number, so one comparison catches both
            // ends of the range. Only the faulty triangle is dropped; all vertices stay, so the
            // other indices remain valid.
            if ((uint)indices[i] >= vertices.Length || (uint)indices[i + 1] >= vertices.Length || (uint)indices[i + 2] >= vertices.Length)
                continue;
            m.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
        }
        return m;
    }

    private static Vector3[] SmoothNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= vertices.Length || (uint)b >= vertices.Length || (uint)c >= vertices.Length)
                continue;
            // The cross product is left unnormalised: its length is twice the triangle's area, so
            // larger triangles weigh more in the average. Vertices repeated at one position are
            // not joined, which keeps an edge between them hard.
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}

/*
 * Checks the meshes MeshFactory builds, using geometry worked out independently of it: known
 * bounds, winding against normals, texture coordinates and light map coordinates. MeshOf turns a
 * shape name into the Mesh that Create takes, so one theory can run over many shapes. The light
 * map test needs LightmapCharts.Layout first, then Create, then AddLightmapUVs, and maps the
 * result back to the face it came from.
 */
using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Each row holds a shape with its lowest and highest corner at scale one. Cylinder and capsule
    /// are two units tall, while plane and quad have no thickness, so one axis has equal ends.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, Vector3> Shapes => new()
    {
        { PrimitiveShape.Cube, new(-0.5f), new(0.5f) },
        { PrimitiveShape.Sphere, new(-0.5f), new(0.5f) },
        { PrimitiveShape.Cylinder, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { PrimitiveShape.Capsule, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { PrimitiveShape.Cone, new(-0.5f), new(0.5f) },
        { PrimitiveShape.Plane, new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f) },
        { PrimitiveShape.Quad, new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f) },
    };

    /// <summary>
    /// The last arm takes Quad and also any shape not named above it, so a new shape would be
    /// tested as a quad until it gets its own arm.
    /// </summary>
    private static Mesh MeshOf(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => Mesh.Cube,
        PrimitiveShape.Sphere => Mesh.Sphere,
        PrimitiveShape.Cylinder => Mesh.Cylinder,
        PrimitiveShape.Capsule => Mesh.Capsule,
        PrimitiveShape.Cone => Mesh.Cone,
        PrimitiveShape.Plane => Mesh.Plane,
        _ => Mesh.Quad,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PrimitivesHaveTheirSizeAndFaceOutward(PrimitiveShape shape, Vector3 min, Vector3 max)
    {
        var m = MeshFactory.Create(MeshOf(shape), Vector3.One, false);
        var (bmin, bmax) = m.Bounds(Matrix4x4.Identity);
        Assert.True(Vector3.Distance(min, bmin) < 1e-4f && Vector3.Distance(max, bmax) < 1e-4f, $"{shape} spans {bmin}..{bmax}");
        Assert.True(m.Indices.Count >= 6 && m.Indices.Count % 3 == 0);
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            Vector3 a = m.Positions[m.Indices[i]], b = m.Positions[m.Indices[i + 1]], c = m.Positions[m.Indices[i + 2]];
            // The cross product points to the side from which the corners run counter-clockwise,
            // and its length is twice the triangle's area. A triangle with almost no area has no
            // usable direction, so it is skipped.
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f)
                continue;
            // counter-clockwise seen from outside: the wound normal agrees with the vertex normals
            var n = m.Normals[m.Indices[i]] + m.Normals[m.Indices[i + 1]] + m.Normals[m.Indices[i + 2]];
            // The normals are summed without scaling because only the sign of the dot product
            // counts.
            Assert.True(Vector3.Dot(face, n) > 0f, $"{shape} triangle {i / 3} faces inward");
        }
        Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Fact]
    public void TiledCoordinatesCountMetresOfTheScaledSurface()
    {
        var wall = MeshFactory.Create(Mesh.Cube, new Vector3(4f, 2.5f, 0.2f), true);
        // The front is picked by an exact +Z normal, so the 0.2 depth plays no part: the face is 4
        // by 2.5, and its coordinates must span those same numbers.
        var front = Enumerable.Range(0, wall.VertexCount).Where(i => wall.Normals[i] == Vector3.UnitZ).Select(i => wall.UVs[i]).ToList();
        Assert.Equal(4f, front.Max(uv => uv.X) - front.Min(uv => uv.X), 3);
        Assert.Equal(2.5f, front.Max(uv => uv.Y) - front.Min(uv => uv.Y), 3);

        var picture = MeshFactory.Create(Mesh.Cube, new Vector3(4f, 2.5f, 0.2f), false);
        Assert.All(picture.UVs, uv => Assert.True(uv.X <= 1f && uv.Y <= 1f));
    }

    [Fact]
    public void TexturesStandUprightOnWalls()
    {
        // image rows run top to bottom, so the top of a side face has the smaller v
        var cube = MeshFactory.Create(Mesh.Cube, Vector3.One, false);
        // Only side faces have a normal with y exactly 0; top and bottom have no upright direction
        // and are passed over.
        for (var i = 0; i < cube.VertexCount; i++)
            if (cube.Normals[i].Y == 0f)
                Assert.Equal(cube.Positions[i].Y > 0f ? 0f : 1f, cube.UVs[i].Y);
    }

    [Fact]
    public void CustomMeshesDropBrokenTrianglesAndGetNormals()
    {
        // Index 9 points past the three vertices, so the second triangle must go whole and leave
        // 0, 1, 2. X cross Y gives the expected +Z normal, and with no coordinates supplied they
        // come out as zero.
        var mesh = new Mesh(PrimitiveShape.Custom)
        {
            Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
            Indices = new[] { 0, 1, 2, 0, 1, 9 },
        };
        var m = MeshFactory.Create(mesh, Vector3.One, true);
        Assert.Equal(new[] { 0, 1, 2 }, m.Indices);
        Assert.All(m.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.All(m.UVs, uv => Assert.Equal(Vector2.Zero, uv));
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Plane)]
    [InlineData(PrimitiveShape.Quad)]
    public void AFlatPrimitivesLightMapCoordinatesLeadEachCornerToTheTexelTheBakeLitForIt(PrimitiveShape shape)
    {
        const int page = 512;
        // Row vectors apply the leftmost matrix first: scale, turn, move. The scale must match the
        // one handed to Create below, since chart and mesh describe the same box.
        var place = Matrix4x4.CreateScale(2.4f, 1.3f, 0.6f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0f, 0f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var chart = LightmapCharts.Layout(shape, place, 0.2f)!;
        var origin = new Vector2(100f, 37f);
        // The first two parts shrink the chart to its share of the page and the last two move it
        // to its origin, here 100 / 512 across and 37 / 512 down.
        var scaleOffset = new Vector4(chart.Width / (float)page, chart.Height / (float)page, origin.X / page, origin.Y / page);
        var m = MeshFactory.Create(MeshOf(shape), new Vector3(2.4f, 1.3f, 0.6f), true);
        MeshFactory.AddLightmapUVs(m, shape, chart, scaleOffset);
        var faces = LightmapCharts.Faces(shape);
        Assert.Equal(faces.Count * 4, m.LightmapUVs.Count);
        for (var v = 0; v < m.VertexCount; v++)
        {
            // from the page back to the face: the texel in the chart, then how far across the face's block it lies
            var f = v / 4;
            var t = m.LightmapUVs[v] * page - origin;
            var block = chart.Blocks[f];
            // Corners sit on texel centres, half a texel inside the block. In a block 12 wide, 0.5
            // gives 0 and 11.5 gives 1; a block one texel wide would divide by zero.
            var across = (t.X - block.X - 0.5f) / (block.Width - 1);
            var down = (t.Y - block.Y - 0.5f) / (block.Height - 1);
            // a face taller than wide lies turned in its block
            var (a, b) = block.Turned ? (down, across) : (across, down);
            // Faces knows only the shape, so the positions must still be in unit size although
            // Create was given a scale.
            Assert.True(Vector3.Distance(faces[f].Point(a, b), m.Positions[v]) < 1e-4f, $"{shape} vertex {v} at {m.Positions[v]}, its texel at {faces[f].Point(a, b)}");
            Assert.Equal(faces[f].Normal, m.Normals[v]);
        }
    }
}

/*
 * Checks that joining placed flat primitives carries each matrix into the positions, normals and
 * texture coordinates of one mesh, and that a round primitive is refused.
 */
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Rendering;

public class MeshCombinerTests
{
    [Fact]
    public void JoinedBoxesKeepTheirPlacesSizesAndOutwardFaces()
    {
        // The box becomes 2 m wide and is raised by half its height, so it spans x -1..1, y 0..1
        // and z -0.5..0.5.
        var a = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f);
        var b = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(3f, 0f, 0f);
        var mesh = MeshCombiner.Combine([(Mesh.Cube, a), (Mesh.Plane, b)]);

        Assert.Equal(PrimitiveShape.Custom, mesh.Shape);
        Assert.Equal(24 + 4, mesh.Vertices!.Length);
        Assert.Equal(36 + 6, mesh.Indices!.Length);
        Assert.Equal(new Vector3(-1f, 0f, -0.5f), mesh.Vertices.Take(24).Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(1f, 1f, 0.5f), mesh.Vertices.Take(24).Aggregate(Vector3.Max));
        // The plane's vertices follow the cube's 24. Half a metre wide around x = 3, it reaches
        // from 2.75 to 3.25, with 0.01 left for rounding.
        Assert.All(mesh.Vertices.Skip(24), v => Assert.InRange(v.X, 2.74f, 3.26f));
        // every box face's normal points away from the box's middle, however it was scaled
        for (var i = 0; i < 24; i++)
            Assert.True(Vector3.Dot(mesh.Normals![i], mesh.Vertices![i] - new Vector3(0f, 0.5f, 0f)) > 0f);
        Assert.All(mesh.Normals!, n => Assert.Equal(1f, n.Length(), 3));
        // texture coordinates count metres: the 2 m long face runs 0..2
        Assert.Equal(2f, mesh.UVs!.Take(24).Max(uv => uv.X), 3);
        // The second part's indices must be raised by the 24 vertices before it, or its triangles
        // would be drawn from the cube's corners.
        Assert.All(mesh.Indices.Skip(36), i => Assert.InRange(i, 24, 27));
    }

    [Fact]
    public void ARoundPrimitiveCannotBeJoined() =>
        Assert.Throws<NotSupportedException>(() => MeshCombiner.Combine([(Mesh.Sphere, Matrix4x4.Identity)]));
}

using System.Text.RegularExpressions;
using FiveDays.Desktop.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class LitShaderTests
{
    public static TheoryData<string, Matrix4x4> Models() => new()
    {
        { "placed only", Matrix4x4.CreateTranslation(3f, -2f, 7f) },
        { "turned", Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f) * Matrix4x4.CreateTranslation(1f, 2f, 3f) },
        { "stretched unevenly", Matrix4x4.CreateScale(4f, 0.25f, 1.5f) * Matrix4x4.CreateRotationY(0.6f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 2f, 1f) * Matrix4x4.CreateRotationX(0.4f) },
        { "stretched in a parent that turns", Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateScale(3f, 1f, 0.5f) * Matrix4x4.CreateRotationY(1.2f) },
    };

    // the shader reads its matrices as the model matrix is sent: what it gets is applied to a row vector transposed
    private static Vector3 AsShaderTurns(Vector3 normal, Matrix4x4 sent) => Vector3.TransformNormal(normal, Matrix4x4.Transpose(sent));

    [Theory]
    [MemberData(nameof(Models))]
    public void ATurnedNormalStaysAtRightAnglesToItsSurface(string name, Matrix4x4 model)
    {
        var sent = LitShader.NormalMatrix(model);
        // two directions along a slanted surface, and the surface's normal
        var along = Vector3.Normalize(new Vector3(1f, 2f, -0.5f));
        var across = Vector3.Normalize(Vector3.Cross(along, new Vector3(0.3f, -1f, 2f)));
        var normal = Vector3.Normalize(Vector3.Cross(along, across));
        var n = Vector3.Normalize(AsShaderTurns(normal, sent));
        Assert.True(MathF.Abs(Vector3.Dot(n, Vector3.Normalize(Vector3.TransformNormal(along, model)))) < 1e-4f, name);
        Assert.True(MathF.Abs(Vector3.Dot(n, Vector3.Normalize(Vector3.TransformNormal(across, model)))) < 1e-4f, name);
        // and it still points out of the same side as the model turns the surface
        var faces = Vector3.Cross(Vector3.TransformNormal(along, model), Vector3.TransformNormal(across, model));
        var mirrored = model.GetDeterminant() < 0f;
        Assert.True(Vector3.Dot(n, faces) * (mirrored ? -1f : 1f) > 0f, name);
    }

    [Fact]
    public void TheMergedHouseKeepsItsNormalsExactlyAndAFlattenedThingGetsNoBrokenOnes()
    {
        Assert.Equal(Matrix4x4.Identity, LitShader.NormalMatrix(Matrix4x4.Identity));
        var flat = LitShader.NormalMatrix(Matrix4x4.CreateScale(1f, 0f, 1f));
        Assert.False(float.IsNaN(flat.M11) || float.IsInfinity(flat.M11));
        Assert.Equal(Vector3.UnitY, AsShaderTurns(Vector3.UnitY, flat));
    }

    // a uniform nobody uploads reads zero: a camera left so puts every corner at the origin and draws nothing (the
    // house's round static shapes, lit at their corners, once vanished so)
    [Theory]
    [InlineData(false, LitShader.Baked.None, "viewProj matModel matNormal uvTransform")]
    [InlineData(false, LitShader.Baked.Lightmap, "viewProj matModel matNormal uvTransform")]
    [InlineData(false, LitShader.Baked.Vertex, "viewProj matModel matNormal uvTransform")]
    [InlineData(true, LitShader.Baked.None, "mvp uvTransform")]
    public void EachVertexStageReadsOnlyWhatItsDrawSets(bool instanced, LitShader.Baked baked, string set)
    {
        var read = Regex.Matches(LitShader.VertexStage(instanced, baked), @"^\s*uniform\s+\w+\s+(\w+)\s*;", RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value).Order().ToArray();
        Assert.Equal(set.Split(' ').Order().ToArray(), read);
    }
}

using System.Text.RegularExpressions;
using FiveDays.Desktop.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class LitShaderTests
{
    // a uniform nobody uploads reads zero: a camera left so puts every corner at the origin and draws nothing (the
    // house's round static shapes, lit at their corners, once vanished so)
    [Theory]
    [InlineData(false, LitShader.Baked.None, "viewProj matModel uvTransform")]
    [InlineData(false, LitShader.Baked.Lightmap, "viewProj matModel uvTransform")]
    [InlineData(false, LitShader.Baked.Vertex, "viewProj matModel uvTransform")]
    [InlineData(true, LitShader.Baked.None, "mvp uvTransform")]
    public void EachVertexStageReadsOnlyWhatItsDrawSets(bool instanced, LitShader.Baked baked, string set)
    {
        var read = Regex.Matches(LitShader.VertexStage(instanced, baked), @"^\s*uniform\s+\w+\s+(\w+)\s*;", RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value).Order().ToArray();
        Assert.Equal(set.Split(' ').Order().ToArray(), read);
    }
}

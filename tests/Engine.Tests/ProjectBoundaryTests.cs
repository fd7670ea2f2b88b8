using System.Xml.Linq;

namespace FiveDays.Engine.Tests;

public class ProjectBoundaryTests
{
    private static string Root()
    {
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "FiveDays.slnx")))
            dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("solution root not found");
    }

    [Theory]
    [InlineData("src/engine/Engine.csproj")]
    [InlineData("src/game/Game.csproj")]
    [InlineData("tests/Engine.Tests/Engine.Tests.csproj")]
    [InlineData("tests/Game.Tests/Game.Tests.csproj")]
    public void OnlyTheDesktopHostReferencesTheDrawingLibrary(string project)
    {
        var doc = XDocument.Load(Path.Combine(Root(), project));
        var packages = doc.Descendants("PackageReference").Select(p => (string)p.Attribute("Include"));
        Assert.DoesNotContain(packages, p => p.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void EngineReferencesNoOtherProjectAndNoPackage()
    {
        var doc = XDocument.Load(Path.Combine(Root(), "src/engine/Engine.csproj"));
        Assert.Empty(doc.Descendants("ProjectReference"));
        Assert.Empty(doc.Descendants("PackageReference"));
    }

    [Theory]
    [InlineData("src/engine")]
    [InlineData("src/game")]
    public void NoSourceOutsideTheHostNamesTheDrawingLibrary(string folder)
    {
        var offenders = Directory.EnumerateFiles(Path.Combine(Root(), folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/") && File.ReadAllText(f).Contains("Raylib"))
            .ToList();
        Assert.Empty(offenders);
    }
}

/*
 * Guards the project layering by reading the project files and sources on disk, without loading
 * any of the assemblies. The forbidden names are not written here: they are derived from the
 * desktop host's own package references, so replacing the drawing library needs no edit. Each
 * check resolves its paths from the solution root.
 */
using System.Xml.Linq;

namespace FiveDays.Engine.Tests;

public class ProjectBoundaryTests
{
    /// <summary>
    /// Climbs from the test's output folder until the solution file is found. At the top of the
    /// drive GetDirectoryName returns null, which ends the loop and throws.
    /// </summary>
    private static string Root()
    {
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "FiveDays.slnx")))
            dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("solution root not found");
    }

    // the drawing library is whatever package the desktop host pulls in; nothing else may name it
    private static List<string> HostPackages() =>
        XDocument.Load(Path.Combine(Root(), "src/desktop/Desktop.csproj")).Descendants("PackageReference")
            .Select(p => (string)p.Attribute("Include")!)
            .ToList();

    // a package's code is named after the first part of its id ("Name-cs" is used as Name_cs)
    private static List<string> HostLibraryNames() => HostPackages().Select(id => id.Split('-', '.')[0]).Distinct().ToList();

    /// <summary>
    /// Keeps the other checks meaningful: with no host packages there would be no names to look
    /// for, and they would pass without testing anything.
    /// </summary>
    [Fact]
    public void TheHostReferencesADrawingLibrary() => Assert.NotEmpty(HostPackages());

    [Theory]
    [InlineData("src/engine/Engine.csproj")]
    [InlineData("src/game/Game.csproj")]
    [InlineData("tests/Engine.Tests/Engine.Tests.csproj")]
    [InlineData("tests/Game.Tests/Game.Tests.csproj")]
    public void OnlyTheDesktopHostReferencesTheDrawingLibrary(string project)
    {
        var doc = XDocument.Load(Path.Combine(Root(), project));
        var packages = doc.Descendants("PackageReference").Select(p => (string)p.Attribute("Include")!);
        var names = HostLibraryNames();
        Assert.DoesNotContain(packages, p => names.Any(n => p.Contains(n, StringComparison.OrdinalIgnoreCase)));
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
        var names = HostLibraryNames();
        // Searches the raw text, so a library name inside a comment or string counts as an offence
        // too.
        var offenders = Directory.EnumerateFiles(Path.Combine(Root(), folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/") && names.Any(n => File.ReadAllText(f).Contains(n)))
            .ToList();
        Assert.Empty(offenders);
    }
}

using FiveDays.Desktop.Input;

namespace FiveDays.Desktop.Tests.Input;

public class ElfSymbolsTests
{
    // the tests name the game's platform, so the native window library lies beside them as beside the game
    private static string Library => Path.Combine(AppContext.BaseDirectory, "libraylib.so");

    [Fact]
    public void TheDrawingLibraryStillNamesTheButtonCallbackThatQuickClicksNeed()
    {
        // a build of the library without its symbol table would lose the clicks that begin and end between frames
        var found = ElfSymbols.Find(File.ReadAllBytes(Library), new[] { "InitWindow", "glfwSetMouseButtonCallback", "NoSuchFunction" });
        Assert.True(found.ContainsKey("InitWindow"));
        Assert.True(found.ContainsKey("glfwSetMouseButtonCallback"));
        Assert.False(found.ContainsKey("NoSuchFunction"));
        Assert.NotEqual(found["InitWindow"], found["glfwSetMouseButtonCallback"]);
    }

    [Fact]
    public void AFileThatIsNoLibraryNamesNothing()
    {
        Assert.Empty(ElfSymbols.Find(new byte[] { 1, 2, 3 }, new[] { "InitWindow" }));
        var truncated = File.ReadAllBytes(Library).AsSpan(0, 4096).ToArray();
        Assert.Empty(ElfSymbols.Find(truncated, new[] { "InitWindow" }));
    }
}

using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Core;

namespace FiveDays.Desktop.Tests.Rendering;

/// <summary>A painted image comes back from the cache folder in the next run, and only whole and of the size asked for.</summary>
public sealed class KeptPixelsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "five-days-pixels-" + Guid.NewGuid().ToString("N"));
    private int painted;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private (byte[] Pixels, int Levels)? Paint()
    {
        painted++;
        return TextureCache.PaintWithLevels("boards");
    }

    private (byte[] Pixels, int Levels) Take(AssetCache? kept, int size = TexturePainter.DefaultSize) =>
        KeptPixels.Take(kept, "surfaces/boards", size, Paint)!.Value;

    private string KeptFile => Assert.Single(Directory.GetFiles(folder));

    [Fact]
    public void TheNextRunReadsWhatTheLastOnePainted()
    {
        var first = Take(new AssetCache(folder));
        Assert.Equal(1, painted);

        // a byte changed in the file shows that the next run takes the file's pixels and paints nothing
        var bytes = File.ReadAllBytes(KeptFile);
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(KeptFile, bytes);
        var next = Take(new AssetCache(folder));
        Assert.Equal(1, painted);
        Assert.Equal(first.Levels, next.Levels);
        Assert.Equal(first.Pixels[..^1], next.Pixels[..^1]);
        Assert.Equal((byte)(first.Pixels[^1] ^ 0xFF), next.Pixels[^1]);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("grown")]
    [InlineData("other size")]
    public void AFileThatIsNotWholeOrOfAnotherSizeIsPaintedAgainAndWrittenAnew(string damage)
    {
        var made = Take(new AssetCache(folder));
        var file = KeptFile;
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(1, painted);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(file, bytes[..^100]);
                break;
            case "grown":
                File.WriteAllBytes(file, bytes.Concat(new byte[] { 1, 2, 3 }).ToArray());
                break;
        }
        var size = damage == "other size" ? TexturePainter.DefaultSize / 2 : TexturePainter.DefaultSize;

        var again = KeptPixels.Take(new AssetCache(folder), "surfaces/boards", size, Paint)!.Value;
        Assert.Equal(2, painted);
        Assert.Equal(made.Pixels, again.Pixels);
        // the damaged file is replaced by a whole one; pixels of another size than asked for are not kept at all
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder))));
        Assert.Equal(made.Pixels, Take(new AssetCache(folder)).Pixels);
        Assert.Equal(2, painted);
    }

    [Fact]
    public void WithoutAFolderEveryRunPaints()
    {
        Take(null);
        Take(new AssetCache());
        Assert.Equal(2, painted);
    }
}

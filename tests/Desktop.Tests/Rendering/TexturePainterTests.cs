/*
 * Checks the painted textures: that surfaces are opaque, varied and repeat without a seam, how
 * names resolve to kinds, and how smaller levels are made. Resolve turns a name into a kind or
 * null, Sample gives the colour of a kind at a point, and Paint fills a square of pixels with four
 * bytes each. The last test goes through TextureCache, which puts the levels of one texture into a
 * single array.
 */
using FiveDays.Desktop.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class TexturePainterTests
{
    private const int Size = 32;

    /// <summary>
    /// The names come from the painter itself, so a newly added surface is tested without a change
    /// here. The extra name matches no kind and covers the fallback.
    /// </summary>
    public static TheoryData<string> Surfaces()
    {
        var data = new TheoryData<string>();
        foreach (var name in TexturePainter.KnownNames.Where(TexturePainter.IsSurface))
            data.Add(name);
        data.Add("unknown-name");
        return data;
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void SurfacesAreOpaqueVariedAndTileWithoutASeam(string name)
    {
        var px = TexturePainter.Paint(name, Size);
        Assert.Equal(Size * Size * 4, px.Length);
        Assert.All(Enumerable.Range(0, Size * Size), i => Assert.Equal(255, px[i * 4 + 3]));

        var first = (px[0], px[1], px[2]);
        // One pixel must differ from the first by more than 6 in red and green together, which a
        // flat fill fails.
        Assert.Contains(Enumerable.Range(0, Size * Size), i => Math.Abs(px[i * 4] - first.Item1) + Math.Abs(px[i * 4 + 1] - first.Item2) > 6);

        // seamless: one unit on in either direction is the same colour (a rounding edge aside)
        var kind = TexturePainter.Resolve(name);
        // The fixed seed gives the same points on each run, so a failure can be repeated.
        var random = new Random(5);
        var mismatches = 0;
        const int samples = 2000;
        for (var i = 0; i < samples; i++)
        {
            var u = (float)random.NextDouble();
            var v = (float)random.NextDouble();
            var here = TexturePainter.Sample(kind, u, v);
            // The third shift goes below zero on both axes, where a plain remainder would turn
            // negative and break the repeat.
            foreach (var there in new[] { TexturePainter.Sample(kind, u + 1f, v), TexturePainter.Sample(kind, u, v + 1f), TexturePainter.Sample(kind, u - 1f, v - 1f) })
                if (MathF.Abs(here.R - there.R) + MathF.Abs(here.G - there.G) + MathF.Abs(here.B - there.B) > 0.02f)
                    mismatches++;
        }
        // The allowance is 6000 / 50 = 120 comparisons, or two in a hundred.
        Assert.True(mismatches <= samples * 3 / 50, $"'{name}' does not repeat: {mismatches} of {samples * 3} samples differ one unit on");
    }

    /// <summary>
    /// Case does not matter, and a nightmare word anywhere in the name moves to the end of the
    /// kind, as with "NightmareBoards". Empty, null and unmatched names all give null.
    /// </summary>
    [Theory]
    [InlineData("boards", "boards")]
    [InlineData("darkBoards", "boards")]
    [InlineData("Wallpaper_Red", "wallpaper")]
    [InlineData("floorTile", "tiles")]
    [InlineData("Tiles", "tiles")]
    [InlineData("oldPicture", "picture")]
    [InlineData("wallpaper-nightmare", "wallpaper-nightmare")]
    [InlineData("NightmareBoards", "boards-nightmare")]
    [InlineData("marble", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void NamesResolveToTheFirstKnownWordTheyContain(string? name, string? expected) =>
        Assert.Equal(expected, TexturePainter.Resolve(name));

    [Fact]
    public void PicturesStretchAndSurfacesRepeat()
    {
        Assert.False(TexturePainter.IsSurface("picture"));
        Assert.False(TexturePainter.IsSurface("picture-nightmare"));
        Assert.True(TexturePainter.IsSurface("brick"));
        // A name that resolves to nothing still counts as a surface, so it repeats.
        Assert.True(TexturePainter.IsSurface("marble"));
    }

    /// <summary>
    /// A renderer whose texture changes is looked at again in that frame: the attic camera's lamp blinks between
    /// "lampRed" and "lampGrey" every half second, and naming its kind once allocated a lower-case copy each time.
    /// </summary>
    [Fact]
    public void TellingWhatANameStandsForAllocatesNothing()
    {
        string[] names = { "lampRed", "lampGrey", "Wallpaper_Red", "wallpaper-nightmare", "marble" };
        // A first pass gets one-time setup out of the way before the counting starts.
        foreach (var n in names)
            TexturePainter.IsSurface(n);
        // The count covers this thread alone, so tests running beside it do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var surfaces = 0;
        for (var i = 0; i < 100; i++)
            foreach (var n in names)
                if (TexturePainter.IsSurface(n) && TexturePainter.Resolve(n) != null)
                    surfaces++;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two of the five names pass both conditions in each of the 100 rounds; "marble" cannot,
        // as it resolves to null.
        Assert.Equal(200, surfaces);
    }

    [Fact]
    public void DifferentSurfacesLookDifferent()
    {
        var brick = TexturePainter.Paint("brick", Size);
        var grass = TexturePainter.Paint("grass", Size);
        var neutral = TexturePainter.Paint("marble", Size);
        Assert.NotEqual(brick, grass);
        // An unknown name and null must paint the same neutral picture, byte for byte.
        Assert.Equal(neutral, TexturePainter.Paint(null, Size));
    }

    [Fact]
    public void A_nightmare_surface_is_its_surface_gone_darker_and_redder()
    {
        static (double R, double G) Mean(byte[] px) =>
            (Enumerable.Range(0, Size * Size).Average(i => px[i * 4]), Enumerable.Range(0, Size * Size).Average(i => px[i * 4 + 1]));
        var plain = Mean(TexturePainter.Paint("wallpaper", Size));
        var bad = Mean(TexturePainter.Paint("wallpaper-nightmare", Size));
        Assert.True(bad.G < plain.G * 0.8, $"green {bad.G} against {plain.G}");
        // The ratio leaves brightness out: darkening red and green alike would pass the check
        // above but fail here.
        Assert.True(bad.R / bad.G > plain.R / plain.G * 1.2, $"red to green {bad.R / bad.G} against {plain.R / plain.G}");
    }

    [Fact]
    public void TheSmallerSizesPaintedAheadAreAveragesOfTheSizeAbove()
    {
        var (all, levels) = TextureCache.PaintWithLevels("boards");
        var size = TexturePainter.DefaultSize;
        // Nine levels halve 256 down to 1: 256, 128, 64, 32, 16, 8, 4, 2, 1.
        Assert.Equal(9, levels);
        // The levels lie end to end, largest first, so the array opens with the full painting.
        Assert.Equal(TexturePainter.Paint("boards"), all.AsSpan(0, size * size * 4).ToArray());
        // the 128 level's first pixel averages the 2 x 2 corner of the full size; the last level is one pixel
        var half = size * size * 4;
        for (var c = 0; c < 4; c++)
        {
            // The four terms are the first pixel, its right neighbour and the two below them, a
            // row being size * 4 bytes. Adding 2 before dividing rounds to the nearest: a sum of
            // 10 gives 3.
            var sum = all[c] + all[4 + c] + all[size * 4 + c] + all[size * 4 + 4 + c];
            Assert.Equal((sum + 2) / 4, all[half + c]);
        }
        var total = Enumerable.Range(0, levels).Sum(l => (size >> l) * (size >> l) * 4);
        // The sum is 87,381 pixels of four bytes, 349,524 in all, which leaves no room for padding
        // between levels.
        Assert.Equal(total, all.Length);
        // The last byte is the alpha of the one-pixel level, so averaging has kept it opaque.
        Assert.Equal(255, all[^1]);
    }
}

using FiveDays.Desktop.UI;

namespace FiveDays.Desktop.Tests.UI;

public class SpritePainterTests
{
    [Theory]
    [InlineData("JoystickKnob", "knob")]
    [InlineData("close_button", "cross")]
    [InlineData("OptionButton", "gear")]
    [InlineData("arrow-left", "arrowleft")]
    [InlineData("arrow", "arrow")]
    [InlineData("roundedPanel", "rounded")]
    [InlineData("bloodSplatter", null)]
    [InlineData(null, null)]
    public void NamesResolveToShapes(string? name, string? shape) => Assert.Equal(shape, SpritePainter.Resolve(name));

    [Fact]
    public void AnUnknownSpriteIsAPlainRectangle() => Assert.Null(SpritePainter.Paint("bloodSplatter"));

    [Fact]
    public void ACircleIsSolidInTheMiddleAndClearInTheCorners()
    {
        var px = SpritePainter.Paint("circle")!;
        const int s = SpritePainter.Size;
        Assert.Equal(255, px[((s / 2) * s + s / 2) * 4 + 3]);
        Assert.Equal(0, px[3]);
        Assert.Equal(0, px[(s * s - 1) * 4 + 3]);
    }

    [Fact]
    public void ArrowsPointWhereTheirNamesSay()
    {
        // the tip's side of the sprite carries less of the shape than the base's side
        static int Alpha(byte[] px, int x, int y) => px[(y * SpritePainter.Size + x) * 4 + 3];
        static (int Top, int Bottom, int Left, int Right) Mass(byte[] px)
        {
            int top = 0, bottom = 0, left = 0, right = 0;
            const int s = SpritePainter.Size;
            for (var y = 0; y < s; y++)
                for (var x = 0; x < s; x++)
                {
                    var a = Alpha(px, x, y);
                    if (y < s / 2) top += a; else bottom += a;
                    if (x < s / 2) left += a; else right += a;
                }
            return (top, bottom, left, right);
        }
        var up = Mass(SpritePainter.Paint("arrow")!);
        var right = Mass(SpritePainter.Paint("arrowright")!);
        Assert.True(up.Top > 0 && Math.Abs(up.Left - up.Right) < up.Left / 20);
        Assert.True(right.Right > 0 && Math.Abs(right.Top - right.Bottom) < right.Top / 20);
    }

    /// <summary>
    /// The edge overlays take their image's colour (the baby's red bite, the splash's dark red, the frost's blue):
    /// their pixels are white, clear in the middle and covering at the edge; a black one drew every tint black.
    /// </summary>
    [Theory]
    [InlineData("vignette", 0)]
    [InlineData("frost", 70)]
    public void EdgeOverlaysAreWhiteAndCoverMostAtTheEdge(string name, int middleAlphaAtLeast)
    {
        var px = SpritePainter.Paint(name)!;
        const int s = SpritePainter.Size;
        var edge = (s / 2 * s + 1) * 4;
        var middle = (s / 2 * s + s / 2) * 4;
        Assert.Equal((255, 255, 255), (px[edge], px[edge + 1], px[edge + 2]));
        Assert.True(px[edge + 3] > 200 && px[middle + 3] >= middleAlphaAtLeast && px[middle + 3] < px[edge + 3]);
    }
}

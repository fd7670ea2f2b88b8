/*
 * Builds mip chains from small RGBA images and checks the level count, the total byte length and
 * how texels are averaged.
 */
using FiveDays.Desktop.UI;

namespace FiveDays.Desktop.Tests.UI;

public class MipChainTests
{
    [Theory]
    [InlineData(128, 128, 8)]
    [InlineData(4, 1, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(6, 3, 3)]
    public void EveryLevelDownToOnePixelFollowsTheImage(int width, int height, int levels)
    {
        var (pixels, count) = MipChain.Build(new byte[width * height * 4], width, height);
        Assert.Equal(levels, count);
        var expected = 0;
        // Halves each side, rounding down but never below 1: 6 x 3 gives 3 x 1, then 1 x 1, so 22
        // texels or 88 bytes.
        for (int w = width, h = height, l = 0; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            expected += w * h * 4;
        Assert.Equal(expected, pixels.Length);
    }

    [Fact]
    public void ASmallerTexelIsTheMeanOfTheFourAboveIt()
    {
        // a 2 × 2 image: alpha 0, 100, 200 and 255 in its corners, and a white colour
        var rgba = new byte[] { 255, 255, 255, 0, 255, 255, 255, 100, 255, 255, 255, 200, 255, 255, 255, 255 };
        var (pixels, levels) = MipChain.Build(rgba, 2, 2);
        Assert.Equal(2, levels);
        Assert.Equal(rgba, pixels[..16]);
        // The alphas sum to 555, a mean of 138.75, so 139 also shows rounding to nearest; cutting
        // off would give 138.
        Assert.Equal(new byte[] { 255, 255, 255, 139 }, pixels[16..]);
    }
}

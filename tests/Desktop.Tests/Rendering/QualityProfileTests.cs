/*
 * Checks how quality levels map to rendering settings and that a view size never drops below one
 * pixel.
 */
using FiveDays.Desktop.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class QualityProfileTests
{
    [Fact]
    public void HigherLevelsNeverCostLessAndOnlyTheHighestSmoothsEdges()
    {
        var low = QualityProfile.For(0);
        var medium = QualityProfile.For(1);
        var high = QualityProfile.For(2);
        // Medium may equal high, but low must be strictly below medium.
        Assert.True(low.ResolutionScale < medium.ResolutionScale && medium.ResolutionScale <= high.ResolutionScale);
        Assert.Equal(new[] { false, false, true }, new[] { low.AntiAlias, medium.AntiAlias, high.AntiAlias });
        Assert.True(low.MaxLights < medium.MaxLights && medium.MaxLights <= high.MaxLights && high.MaxLights <= LitShader.MaxLights);
        // Levels outside 0 to 2 take the nearest end: -3 gives low and 9 gives high.
        Assert.Equal(low, QualityProfile.For(-3));
        Assert.Equal(high, QualityProfile.For(9));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void TheViewIsNeverEmpty(int w, int h)
    {
        // Level 0 has the smallest scale, so it is likeliest to round down to nothing.
        var (vw, vh) = QualityProfile.For(0).ViewSize(w, h);
        Assert.True(vw >= 1 && vh >= 1);
    }
}

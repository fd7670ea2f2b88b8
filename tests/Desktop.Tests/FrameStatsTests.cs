/*
 * Checks the percentiles FrameStats gives and the two-decimal line it prints.
 */
namespace FiveDays.Desktop.Tests;

public class FrameStatsTests
{
    [Fact]
    public void PercentilesAreNearestRankOfTheFramesSeen()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.Percentile(0.5));
        // Added from 100 down to 1, so the 50th percentile is 50 only when rank follows size, not
        // arrival.
        foreach (var ms in Enumerable.Range(1, 100).Reverse())
            stats.Add(ms);
        Assert.Equal(50, stats.Percentile(0.5));
        Assert.Equal(99, stats.Percentile(0.99));
        Assert.Equal(100, stats.Percentile(1));
    }

    [Fact]
    public void LinesReadTheSameInEveryCulture() => Assert.Equal("frame_ms_p50: 0.42", FrameStats.Line("frame_ms_p50", 0.4249));
}

namespace FiveDays.Desktop.Tests;

/// <summary>Dark vertical streaks in a look along a wall: thin, much darker than either side, and running well down the picture.</summary>
public class StreakFinderTests
{
    private const int Width = 200;
    private const int Height = 100;

    /// <summary>A wall of one brightness with dark upright lines drawn into it.</summary>
    private static float[] Wall(float wall, params (int X, int Wide, int Top, int Tall, float Dark)[] lines)
    {
        var picture = new float[Width * Height];
        Array.Fill(picture, wall);
        foreach (var (x0, wide, top, tall, dark) in lines)
            for (var y = top; y < top + tall; y++)
                for (var x = x0; x < x0 + wide; x++)
                    picture[y * Width + x] = dark;
        return picture;
    }

    public static TheoryData<string, float[], int> Pictures => new()
    {
        { "an even wall", Wall(60f), 0 },
        { "one black line down the whole wall", Wall(60f, (50, 1, 0, 100, 0f)), 1 },
        { "three thin lines, one 3 px wide", Wall(60f, (20, 1, 0, 100, 0f), (80, 3, 0, 100, 5f), (150, 2, 10, 80, 10f)), 3 },
        // a line the side pixels cannot see past is a dark area, not a streak
        { "a dark band wider than the sides reach", Wall(60f, (50, 10, 0, 100, 0f)), 0 },
        { "a line only a little darker", Wall(60f, (50, 1, 0, 100, 40f)), 0 },
        { "a line too short to be a streak", Wall(60f, (50, 1, 40, 10, 0f)), 0 },
        // between two dark sides nothing shows a streak
        { "a black line on a near-black wall", Wall(8f, (50, 1, 0, 100, 0f)), 0 },
        { "a line broken into dashes", Wall(60f, (50, 1, 0, 5, 0f), (50, 1, 10, 5, 0f), (50, 1, 20, 5, 0f), (50, 1, 30, 5, 0f)), 0 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void CountsTheThinDarkUprightLines(string picture, float[] brightness, int streaks)
    {
        Assert.True(StreakFinder.Count(brightness, Width, Height) == streaks, picture);
    }

    [Fact]
    public void AWallBrokenIntoStreaksFailsTheCheckAndADoorFrameOrTwoDoNot()
    {
        var broken = Enumerable.Range(0, 30).Select(i => (6 + i * 6, 1, 0, 100, 0f)).ToArray();
        Assert.True(StreakFinder.Count(Wall(60f, broken), Width, Height) > ViewCheck.MaxStreaks);
        var frames = new[] { (40, 2, 20, 70, 10f), (46, 2, 20, 70, 10f), (120, 2, 25, 60, 10f), (125, 2, 25, 60, 10f) };
        Assert.InRange(StreakFinder.Count(Wall(60f, frames), Width, Height), 1, ViewCheck.MaxStreaks);
    }
}

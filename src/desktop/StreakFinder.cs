namespace FiveDays.Desktop;

/// <summary>
/// Finds dark vertical streaks in a picture: thin upright lines much darker than the surface on either side of them,
/// running a good way down the picture. A papered wall seen at a grazing angle breaks into such lines when its
/// texture is sampled too sharply for the distance; a door's frame along a corridor makes a few.
/// </summary>
public static class StreakFinder
{
    /// <summary>How far either side of a pixel (in pixels) the surface it should match is looked at: lines up to twice as wide count.</summary>
    public const int Side = 3;

    /// <summary>A pixel is dark in a streak when it is below this share of the darker of its two sides.</summary>
    public const double DarkShare = 0.55;

    /// <summary>The sides must show something (0..255 brightness) for a dark line between them to be a streak.</summary>
    public const double LitSides = 12.0;

    /// <summary>A streak runs down at least this share of the picture's height without a break.</summary>
    public const double RunShare = 0.12;

    /// <summary>
    /// The number of streaks in a picture given as brightness (0..255) row by row from the top: side-by-side columns
    /// with a long enough run of dark pixels count as one streak.
    /// </summary>
    public static int Count(ReadOnlySpan<float> brightness, int width, int height)
    {
        if (width <= 2 * Side || height <= 0 || brightness.Length < width * height)
            return 0;
        var need = Math.Max(2, (int)Math.Ceiling(height * RunShare));
        var run = new int[width];
        var streak = new bool[width];
        for (var y = 0; y < height; y++)
        {
            var row = brightness.Slice(y * width, width);
            for (var x = Side; x < width - Side; x++)
            {
                var sides = MathF.Min(row[x - Side], row[x + Side]);
                var dark = sides >= LitSides && row[x] < sides * DarkShare;
                run[x] = dark ? run[x] + 1 : 0;
                if (run[x] >= need)
                    streak[x] = true;
            }
        }
        var count = 0;
        for (var x = 0; x < width; x++)
            if (streak[x] && (x == 0 || !streak[x - 1]))
                count++;
        return count;
    }
}

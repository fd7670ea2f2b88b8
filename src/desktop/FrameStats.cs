using System.Globalization;

namespace FiveDays.Desktop;

/// <summary>Frame costs gathered by the bench, and the lines it prints.</summary>
public sealed class FrameStats
{
    private readonly List<double> milliseconds = new();

    public int Count => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    /// <summary>The value below which the given share of frames fall (nearest rank); 0 with no frames.</summary>
    public double Percentile(double share)
    {
        if (milliseconds.Count == 0)
            return 0;
        var sorted = milliseconds.OrderBy(x => x).ToArray();
        var rank = (int)Math.Ceiling(Math.Clamp(share, 0, 1) * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static string Line(string name, double value, string format = "0.00") =>
        name + ": " + value.ToString(format, CultureInfo.InvariantCulture);
}

using System.Diagnostics;
using System.Globalization;

namespace FiveDays.Engine.Bench;

/// <summary>Prints figures as "name: value" lines, and times work as the median of several rounds.</summary>
internal sealed class BenchReport
{
    private readonly TextWriter output;

    public BenchReport(TextWriter output) => this.output = output;

    public void Add(string name, double value, int decimals = 3) =>
        output.WriteLine(name + ": " + value.ToString("F" + decimals, CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs <paramref name="work"/> for half a second first, so the runtime has compiled it fully, then
    /// <paramref name="rounds"/> times; the median in milliseconds.
    /// </summary>
    public static double MedianMs(Action work, int rounds = 31)
    {
        var warm = Stopwatch.GetTimestamp();
        do
            work();
        while (Stopwatch.GetElapsedTime(warm).TotalMilliseconds < 500);
        var times = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[rounds / 2];
    }
}

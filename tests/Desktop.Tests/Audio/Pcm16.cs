namespace FiveDays.Desktop.Tests.Audio;

/// <summary>A 16-bit stereo WAV read back, to measure how loud its stretches are.</summary>
public sealed class Pcm16
{
    private readonly short[] samples;

    private Pcm16(short[] samples, int rate)
    {
        this.samples = samples;
        Rate = rate;
    }

    public int Rate { get; }
    public double Seconds => samples.Length / 2.0 / Rate;

    public static Pcm16 Read(byte[] file)
    {
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(file, 8, 4));
        Assert.Equal(2, BitConverter.ToInt16(file, 22));
        Assert.Equal(16, BitConverter.ToInt16(file, 34));
        var rate = BitConverter.ToInt32(file, 24);
        var size = BitConverter.ToInt32(file, 40);
        Assert.Equal(file.Length - 44, size);
        var samples = new short[size / 2];
        Buffer.BlockCopy(file, 44, samples, 0, size);
        return new Pcm16(samples, rate);
    }

    /// <summary>Loudness of a stretch, both sides, 1 is full scale.</summary>
    public double Rms(double from, double to)
    {
        var (a, b) = Range(from, to);
        double sum = 0;
        for (var i = a; i < b; i++)
            sum += (double)samples[i] * samples[i];
        return b > a ? Math.Sqrt(sum / (b - a)) / 32767.0 : 0;
    }

    /// <summary>Loudness of the sample-to-sample change: the hiss and clicks of steps, little of a low hum.</summary>
    public double Edge(double from, double to)
    {
        var (a, b) = Range(from, to);
        double sum = 0;
        for (var i = a + 2; i < b; i++)
        {
            double d = samples[i] - samples[i - 2];
            sum += d * d;
        }
        return b - a > 2 ? Math.Sqrt(sum / (b - a - 2)) / 32767.0 : 0;
    }

    /// <summary>Loudness of what one recording has that the other has not, over the same stretch.</summary>
    public double RmsOfDifference(Pcm16 other, double from, double to)
    {
        var (a, b) = Range(from, to);
        b = Math.Min(b, other.samples.Length);
        double sum = 0;
        for (var i = a; i < b; i++)
        {
            double d = samples[i] - other.samples[i];
            sum += d * d;
        }
        return b > a ? Math.Sqrt(sum / (b - a)) / 32767.0 : 0;
    }

    public double Peak(double from, double to)
    {
        var (a, b) = Range(from, to);
        var peak = 0;
        for (var i = a; i < b; i++)
            peak = Math.Max(peak, Math.Abs((int)samples[i]));
        return peak / 32767.0;
    }

    /// <summary>One side's loudness over a stretch: 0 left, 1 right.</summary>
    public double Side(int side, double from, double to)
    {
        var (a, b) = Range(from, to);
        double sum = 0;
        var n = 0;
        for (var i = a + side; i < b; i += 2, n++)
            sum += (double)samples[i] * samples[i];
        return n > 0 ? Math.Sqrt(sum / n) / 32767.0 : 0;
    }

    private (int, int) Range(double from, double to)
    {
        var a = (int)Math.Clamp(from * Rate, 0, samples.Length / 2) * 2;
        var b = (int)Math.Clamp(to * Rate, 0, samples.Length / 2) * 2;
        return (a, b);
    }
}

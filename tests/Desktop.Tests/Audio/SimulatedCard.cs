using FiveDays.Desktop.Audio;

namespace FiveDays.Desktop.Tests.Audio;

/// <summary>
/// The game's thread and a sound card's thread on one clock counted in samples, in the order they would meet: the card
/// asks for a period of samples every period and plays them a period later; each game frame hands over its changes
/// and then moves the sound clock on by the time since the frame before, as the window does.
/// </summary>
public sealed class SimulatedCard
{
    public const int Rate = SoundMix.SampleRate;

    /// <summary>10 ms: how often a card's thread typically asks.</summary>
    public const int Period = 441;

    private readonly SoundMix mix;
    private readonly short[] buffer = new short[Period * 2];
    private readonly List<(long Wall, long Position)> requests = new();
    private long nextRequest;
    private int frame;

    public SimulatedCard(SoundMix mix)
    {
        this.mix = mix;
        mix.Paced = true;
    }

    /// <summary>Everything the card played, left and right in turn.</summary>
    public List<short> Played { get; } = new();

    /// <summary>Samples since the card started.</summary>
    public long Wall { get; private set; }

    /// <summary>The card plays on while nothing else happens (the scene is built before the first frame).</summary>
    public void Idle(double seconds) => PlayUntil(Wall + (long)Math.Round(seconds * Rate));

    /// <summary>
    /// Runs game frames of the given lengths; <paramref name="atFrame"/> is the frame's update (its index and the
    /// moment it runs), after which the sound clock moves on by the frame's length.
    /// </summary>
    public void Frames(IEnumerable<double> lengths, Action<int, long> atFrame)
    {
        foreach (var seconds in lengths)
        {
            PlayUntil(Wall + (long)Math.Round(seconds * Rate));
            atFrame(frame++, Wall);
            mix.Advance((float)seconds);
        }
    }

    /// <summary>The moment (in samples since the card started) at which the sample mixed at <paramref name="position"/> is heard.</summary>
    public long HeardAt(long position)
    {
        foreach (var (wall, start) in requests)
            if (position >= start && position < start + Period)
                return wall + Period + (position - start);
        throw new ArgumentOutOfRangeException(nameof(position), position, "the card never played it");
    }

    private void PlayUntil(long end)
    {
        for (; nextRequest <= end; nextRequest += Period)
        {
            requests.Add((nextRequest, mix.Position));
            mix.Render(buffer);
            Played.AddRange(buffer);
        }
        Wall = end;
    }
}

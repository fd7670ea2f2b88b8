namespace FiveDays.Engine.Audio;

/// <summary>
/// Mono samples in -1..1 at a sample rate; made by <see cref="Synth"/> or read from a WAV file, at once or on a
/// worker (<see cref="ClipWorker"/>), in which case the first look at its samples, rate or length waits for them.
/// </summary>
public sealed class AudioClip
{
    private string? name;
    private float[] samples;
    private int sampleRate;
    private Task<AudioClip>? pending;

    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        this.name = name;
        this.samples = samples ?? Array.Empty<float>();
        this.sampleRate = sampleRate;
    }

    /// <summary>
    /// A clip whose samples and rate are those of the clip the task makes, under this name, or under the made clip's
    /// own when none is given (then a look at the name waits for it too).
    /// </summary>
    public AudioClip(string? name, Task<AudioClip> making)
    {
        this.name = name;
        samples = Array.Empty<float>();
        pending = making;
    }

    public string Name
    {
        get
        {
            if (name == null)
                Settle();
            return name!;
        }
    }

    public float[] Samples
    {
        get
        {
            Settle();
            return samples;
        }
    }

    public int SampleRate
    {
        get
        {
            Settle();
            return sampleRate;
        }
    }

    public float Length => SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;

    /// <summary>Lets a backend keep its device copy with the clip.</summary>
    public object? BackendHandle { get; set; }

    private void Settle()
    {
        if (Volatile.Read(ref pending) is not { } making)
            return;
        // a fault in the maker is thrown here, where the clip is first used
        var made = making.GetAwaiter().GetResult();
        name ??= made.Name;
        samples = made.Samples;
        sampleRate = made.SampleRate;
        Volatile.Write(ref pending, null);
    }
}

namespace FiveDays.Engine.Audio;

/// <summary>Mono samples in -1..1 at a sample rate; made by <see cref="Synth"/> or read from a WAV file.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name;
        Samples = samples ?? Array.Empty<float>();
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;

    /// <summary>Lets a backend keep its device copy with the clip.</summary>
    public object? BackendHandle { get; set; }
}

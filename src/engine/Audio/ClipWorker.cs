namespace FiveDays.Engine.Audio;

/// <summary>
/// Makes clips on a worker thread while the scene goes on building, one after another in the order they were
/// asked for, so a maker that draws from a shared random source gives the same samples as it would at once. A clip
/// asked for by a maker as it runs is made there and then, as it would have been. A clip it hands out is used like
/// any other: the first look at its samples waits until they are made.
/// </summary>
public sealed class ClipWorker
{
    private readonly object gate = new();
    private Task last = Task.CompletedTask;
    private int makingOn = -1;

    /// <summary>A clip under the name its maker gives it.</summary>
    public AudioClip Make(Func<AudioClip> make) => Make(null, make);

    /// <summary>A clip under this name, whatever name its maker gives it.</summary>
    public AudioClip Make(string? name, Func<AudioClip> make)
    {
        if (Volatile.Read(ref makingOn) == Environment.CurrentManagedThreadId)
            return Named(make(), name);
        lock (gate)
        {
            // each maker runs after the one before it, whether that one ended well or not
            var next = last.ContinueWith(_ => Run(make, name), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            last = next;
            return new AudioClip(name, next);
        }
    }

    private AudioClip Run(Func<AudioClip> make, string? name)
    {
        Volatile.Write(ref makingOn, Environment.CurrentManagedThreadId);
        try
        {
            return Named(make(), name);
        }
        finally
        {
            Volatile.Write(ref makingOn, -1);
        }
    }

    private static AudioClip Named(AudioClip clip, string? name) =>
        name == null || clip.Name == name ? clip : new AudioClip(name, clip.Samples, clip.SampleRate);
}

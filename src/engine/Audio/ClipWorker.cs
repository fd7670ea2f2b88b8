using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Audio;

/// <summary>
/// Makes clips on a worker thread while the scene goes on building, one after another in the order they were
/// asked for, so a maker that draws from a shared random source gives the same samples as it would at once. A clip
/// asked for by a maker as it runs is made there and then, as it would have been. A clip it hands out is used like
/// any other: the first look at its samples waits until they are made.
/// <para>
/// Given the host's <see cref="AssetCache"/>, a worker takes back the clips that an earlier worker of the same set
/// made when it was asked for the same clips in the same order (the same maker with the same arguments), so a
/// scene loaded again does not synthesise its sounds again. A maker whose arguments cannot be compared is always
/// run. Where a worker's calls part from those kept, the makers it skipped run first, results dropped, so what it
/// makes from there on draws the same numbers as if it had made everything itself.
/// </para>
/// </summary>
public sealed class ClipWorker
{
    private readonly object gate = new();
    private Task last = Task.CompletedTask;
    private int makingOn = -1;

    private readonly object? owner;
    private readonly ClipMemo? memo;
    // where this worker's calls so far lead in the kept calls; null once they have parted from what can be kept
    private ClipMemo.Node? at;
    private readonly List<Func<AudioClip>> skipped = new();
    private readonly AssetCache? cache;
    private readonly string set = "";
    private bool saving;

    public ClipWorker()
    {
    }

    /// <param name="kept">The host's cache; null makes every clip.</param>
    /// <param name="set">Names the bank and whatever it was made with (its seed): workers of one set share clips.</param>
    /// <param name="owner">The bank, whose own state the makers may read: the calls made so far are that state.</param>
    public ClipWorker(AssetCache? kept, string set, object owner)
    {
        if (kept == null)
            return;
        this.owner = owner;
        cache = kept;
        this.set = set;
        // the first worker of a set in this run starts from what the last run kept in the folder
        memo = kept.GetOrAdd("clips/" + set, () => ClipMemo.From(ClipFile.Read(kept, set, owner.GetType())));
        at = memo.Root;
    }

    /// <summary>A clip under the name its maker gives it.</summary>
    public AudioClip Make(Func<AudioClip> make) => Make(null, make);

    /// <summary>A clip under this name, whatever name its maker gives it.</summary>
    public AudioClip Make(string? name, Func<AudioClip> make)
    {
        if (Volatile.Read(ref makingOn) == Environment.CurrentManagedThreadId)
            return Named(make(), name);
        lock (gate)
        {
            if (memo == null || at == null)
                return Queue(make, name);
            var call = Call(name, make);
            if (call != null && memo.Find(at, call) is { } kept)
            {
                skipped.Add(make);
                at = kept;
                return kept.Clip;
            }
            foreach (var s in skipped)
                Queue(s, null);
            skipped.Clear();
            var clip = Queue(make, name);
            at = call == null ? null : memo.Keep(at, call, clip);
            if (call != null)
                SaveWhenMade();
            return clip;
        }
    }

    /// <summary>
    /// Once every clip this worker was asked for so far is made, the set's calls go to the cache folder (waiting for
    /// those other workers of the set are still making); call under the gate.
    /// </summary>
    private void SaveWhenMade()
    {
        if (saving || cache?.Folder == null)
            return;
        saving = true;
        var tail = last;
        tail.ContinueWith(_ => SaveIfIdle(tail), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void SaveIfIdle(Task seen)
    {
        lock (gate)
        {
            // more was asked for meanwhile: wait for that too, so one file is written for all of it
            if (!ReferenceEquals(last, seen))
            {
                var tail = last;
                tail.ContinueWith(_ => SaveIfIdle(tail), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
                return;
            }
            saving = false;
        }
        // one write at a time, each of all the set has kept: a later one never gives way to an older
        lock (memo!.SaveGate)
        {
            var made = memo.Snapshot();
            if (made.Count <= memo.Saved)
                return;
            try
            {
                foreach (var (_, _, clip) in made)
                    _ = clip.Samples;
            }
            catch (Exception)
            {
                // a maker that failed is told where its clip is used; a set with a failed clip is made again next run
                return;
            }
            if (ClipFile.Write(cache!, set, owner!.GetType(), made))
                memo.Saved = made.Count;
        }
    }

    private AudioClip Queue(Func<AudioClip> make, string? name)
    {
        // each maker runs after the one before it, whether that one ended well or not
        var next = last.ContinueWith(_ => Run(make, name), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        last = next;
        return new AudioClip(name, next);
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

    /// <summary>The call as text: the name, the maker's code and every value it captured; null when one cannot be written.</summary>
    private string? Call(string? name, Delegate make)
    {
        var text = new StringBuilder(name ?? "").Append('|');
        return Write(text, make, 0) ? text.ToString() : null;
    }

    private bool Write(StringBuilder text, object? value, int depth)
    {
        switch (value)
        {
            case null:
                text.Append("null,");
                return true;
            case string s:
                text.Append('"').Append(s.Replace("\"", "\"\"", StringComparison.Ordinal)).Append("\",");
                return true;
            case float f:
                text.Append(f.ToString("R", CultureInfo.InvariantCulture)).Append(',');
                return true;
            case double d:
                text.Append(d.ToString("R", CultureInfo.InvariantCulture)).Append(',');
                return true;
            case bool or char or byte or sbyte or short or ushort or int or uint or long or ulong or Enum:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(',');
                return true;
            case Delegate del:
                text.Append(del.Method.DeclaringType?.FullName).Append("::").Append(del.Method.Name).Append('(');
                var ok = Write(text, del.Target, depth + 1);
                text.Append("),");
                return ok;
            case Array array when array.GetType().GetElementType() is { IsPrimitive: true }:
                text.Append('[');
                foreach (var item in array)
                    Write(text, item, depth + 1);
                text.Append("],");
                return true;
        }
        // the bank itself: what it holds is the calls made so far
        if (ReferenceEquals(value, owner))
        {
            text.Append("owner,");
            return true;
        }
        var type = value.GetType();
        // a lambda's captured locals, and the lambda that encloses it
        if (depth > 8 || !type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            return false;
        text.Append('{');
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            text.Append(field.Name).Append('=');
            if (!Write(text, field.GetValue(value), depth + 1))
                return false;
        }
        text.Append("},");
        return true;
    }
}

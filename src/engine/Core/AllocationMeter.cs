using System.Text;

namespace FiveDays.Engine.Core;

/// <summary>
/// Counts the bytes that each part of a frame allocates on the game's thread, so that a frame that should allocate
/// nothing can say who did: every component hook (update, physics step, trigger, contact and clip callbacks, routine
/// steps) under its component's class and object, and the engine's own phases by name. Parts nest; each counts only
/// what it allocated itself, not what the parts inside it did, nor the meter's own bookkeeping. Off unless a test or
/// the bench puts one on <see cref="World.Meter"/>.
/// </summary>
public sealed class AllocationMeter
{
    private const int MaxDepth = 64;

    private readonly long[] starts = new long[MaxDepth];
    private readonly long[] inner = new long[MaxDepth];
    private readonly Dictionary<(string Part, Component? Owner), Tally> tallies = new();
    private int depth;

    /// <summary>One part's figure: the part ("update", "routine", "physics" ...), who ran it, bytes and the calls that allocated.</summary>
    public readonly record struct Entry(string Part, string Owner, long Bytes, long Calls);

    private sealed class Tally
    {
        public required string Owner;
        public long Bytes;
        public long Calls;
    }

    public long TotalBytes { get; private set; }

    /// <summary>Every part that allocated since the last reset, most bytes first.</summary>
    public List<Entry> Entries() =>
        tallies.Where(t => t.Value.Bytes > 0)
            .Select(t => new Entry(t.Key.Part, t.Value.Owner, t.Value.Bytes, t.Value.Calls))
            .OrderByDescending(e => e.Bytes).ThenBy(e => e.Owner, StringComparer.Ordinal).ToList();

    /// <summary>The entries as lines, for a test's failure message.</summary>
    public string Report(int lines = 25)
    {
        var text = new StringBuilder();
        foreach (var e in Entries().Take(lines))
            text.Append(e.Bytes).Append(" B in ").Append(e.Calls).Append(" call(s): ").Append(e.Part).Append(" of ").AppendLine(e.Owner);
        return text.ToString();
    }

    /// <summary>Forgets the figures; what the meter learnt about its owners stays, so later frames cost it nothing.</summary>
    public void Reset()
    {
        foreach (var t in tallies.Values)
            t.Bytes = t.Calls = 0;
        TotalBytes = 0;
    }

    internal void Begin()
    {
        if (depth < MaxDepth)
        {
            starts[depth] = GC.GetAllocatedBytesForCurrentThread();
            inner[depth] = 0;
        }
        depth++;
    }

    internal void End(string part, Component? owner)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (depth == 0)
            return;
        depth--;
        if (depth >= MaxDepth)
            return;
        var total = now - starts[depth];
        var own = total - inner[depth];
        if (own > 0)
            Record(part, owner, own);
        // the record above may have allocated; neither it nor this part counts against the part around it
        if (depth > 0)
            inner[depth - 1] += total + (GC.GetAllocatedBytesForCurrentThread() - now);
    }

    /// <summary>A frame starts from the top, whatever an exception left open in the last one.</summary>
    internal void BeginFrame()
    {
        depth = 0;
        Begin();
    }

    private void Record(string part, Component? owner, long bytes)
    {
        if (!tallies.TryGetValue((part, owner), out var t))
            tallies[(part, owner)] = t = new Tally { Owner = Describe(owner) };
        t.Bytes += bytes;
        t.Calls++;
        TotalBytes += bytes;
    }

    private static string Describe(Component? owner)
    {
        if (owner == null)
            return "the engine";
        var path = new List<string>();
        for (var t = owner.GameObject.Transform; t != null; t = t.Parent)
            path.Add(t.GameObject.Name);
        path.Reverse();
        return $"{owner.GetType().Name} on '{string.Join("/", path)}'";
    }
}

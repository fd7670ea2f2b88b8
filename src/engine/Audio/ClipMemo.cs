namespace FiveDays.Engine.Audio;

/// <summary>
/// The calls that workers of one clip set were asked, in order, as a tree: each call leads from the calls before it
/// to the clip it made. Shared by every worker of the set, on any thread.
/// </summary>
internal sealed class ClipMemo
{
    internal sealed class Node(AudioClip? clip, int index)
    {
        public AudioClip Clip { get; } = clip!;
        public Dictionary<string, Node> Next { get; } = new(StringComparer.Ordinal);

        /// <summary>Its place in the order the nodes were kept; -1 for the root.</summary>
        public int Index { get; } = index;
    }

    private readonly object gate = new();
    // every node but the root, in the order kept, with the node it follows: what the cache folder is given
    private readonly List<(int Parent, string Call, Node Node)> kept = new();

    public Node Root { get; } = new(null, -1);

    /// <summary>Serialises the writes of the set's file, and counts the nodes the last one held.</summary>
    public object SaveGate { get; } = new();

    public int Saved { get; set; }

    /// <summary>A memo that holds the calls an earlier run kept, each given with the index of the call it follows (-1 for none).</summary>
    public static ClipMemo From(IReadOnlyList<(int Parent, string Call, AudioClip Clip)>? nodes)
    {
        var memo = new ClipMemo();
        foreach (var (parent, call, clip) in nodes ?? [])
            memo.Keep(parent < 0 ? memo.Root : memo.kept[parent].Node, call, clip);
        memo.Saved = memo.kept.Count;
        return memo;
    }

    public Node? Find(Node from, string call)
    {
        lock (gate)
            return from.Next.GetValueOrDefault(call);
    }

    /// <summary>Keeps a clip made after these calls; one that another worker kept first stands.</summary>
    public Node Keep(Node from, string call, AudioClip clip)
    {
        lock (gate)
        {
            if (!from.Next.TryGetValue(call, out var node))
            {
                from.Next[call] = node = new Node(clip, kept.Count);
                kept.Add((from.Index, call, node));
            }
            return node;
        }
    }

    /// <summary>Every call kept so far, in order, each with the index of the call it follows.</summary>
    public List<(int Parent, string Call, AudioClip Clip)> Snapshot()
    {
        lock (gate)
            return kept.Select(k => (k.Parent, k.Call, k.Node.Clip)).ToList();
    }
}

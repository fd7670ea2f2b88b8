namespace FiveDays.Engine.Audio;

/// <summary>
/// The calls that workers of one clip set were asked, in order, as a tree: each call leads from the calls before it
/// to the clip it made. Shared by every worker of the set, on any thread.
/// </summary>
internal sealed class ClipMemo
{
    internal sealed class Node(AudioClip? clip)
    {
        public AudioClip Clip { get; } = clip!;
        public Dictionary<string, Node> Next { get; } = new(StringComparer.Ordinal);
    }

    private readonly object gate = new();

    public Node Root { get; } = new(null);

    /// <summary>A memo that holds one line of calls already, as a worker of the set asked them in an earlier run.</summary>
    public static ClipMemo From(IReadOnlyList<(string Call, AudioClip Clip)>? walk)
    {
        var memo = new ClipMemo();
        var at = memo.Root;
        foreach (var (call, clip) in walk ?? [])
            at = memo.Keep(at, call, clip);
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
                from.Next[call] = node = new Node(clip);
            return node;
        }
    }
}

namespace FiveDays.Engine.Core;

/// <summary>
/// A set of registered members that can change while it is walked: the walk uses a copy taken when it last
/// changed. Systems keep their components in one of these.
/// </summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T> items = new();
    private readonly HashSet<T> members = new(ReferenceEqualityComparer.Instance);
    private T[] snapshot = Array.Empty<T>();
    private bool dirty;

    public int Count => members.Count;

    public void Add(T item)
    {
        if (members.Add(item))
        {
            items.Add(item);
            dirty = true;
        }
    }

    public void Remove(T item)
    {
        if (members.Remove(item))
        {
            items.Remove(item);
            dirty = true;
        }
    }

    public void Clear()
    {
        members.Clear();
        items.Clear();
        dirty = true;
    }

    public T[] Snapshot()
    {
        if (dirty)
        {
            snapshot = items.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}

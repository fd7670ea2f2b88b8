namespace FiveDays.Engine.Core;

/// <summary>
/// A set of registered members that can change while it is walked: the walk uses a copy taken when it last
/// changed. Systems keep their components in one of these. The copy goes into one of two buffers in turn, so the one
/// a walk still holds is not written by the next change, and members switched on and off (a sound object, a body)
/// allocate nothing once the buffers have grown to the roster's size.
/// </summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T> items = new();
    private readonly HashSet<T> members = new(ReferenceEqualityComparer.Instance);
    private T[] front = Array.Empty<T>();
    private T[] back = Array.Empty<T>();
    private int count;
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

    public ArraySegment<T> Snapshot()
    {
        if (dirty)
        {
            dirty = false;
            (front, back) = (back, front);
            if (front.Length < items.Count)
                front = new T[Math.Max(items.Count, front.Length * 2)];
            else
                // the members that left are not kept alive by the buffer
                Array.Clear(front, items.Count, front.Length - items.Count);
            items.CopyTo(front);
            count = items.Count;
        }
        return new ArraySegment<T>(front, 0, count);
    }
}

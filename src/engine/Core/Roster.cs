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

    /// <summary>
    /// Empties both buffers of members that have left. Only between walks (a scene change): a walk may still be
    /// reading the older buffer at any other time, which would otherwise keep the old scene's members alive.
    /// </summary>
    public void ForgetLeftMembers()
    {
        Array.Clear(front);
        Array.Clear(back);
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

namespace FiveDays.Engine.Core;

/// <summary>Lists lent out for a walk that may nest (a walk down an object tree), so walks of a steady frame allocate nothing.</summary>
internal sealed class ScratchLists<T>
{
    private readonly Stack<List<T>> spare = new();

    public List<T> Rent() => spare.Count > 0 ? spare.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }
}

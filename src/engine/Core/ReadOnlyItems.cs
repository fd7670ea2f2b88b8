using System.Collections;

namespace FiveDays.Engine.Core;

/// <summary>A read-only view of an engine list (an object's components, a transform's children); a plain <c>foreach</c> over it allocates nothing.</summary>
public readonly struct ReadOnlyItems<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal ReadOnlyItems(List<T> items) => this.items = items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>Adds them to a list, as a copy that callbacks adding or removing items cannot disturb.</summary>
    public void AddTo(List<T> into) => into.AddRange(items);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}

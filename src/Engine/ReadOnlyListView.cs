using System.Collections;

namespace Engine;

/// <summary>A read-only view of a list whose <c>foreach</c> allocates nothing.</summary>
/// <remarks>
/// Engine objects hand out their children and components through it: walked every frame, a boxed enumerator per
/// object would be garbage each frame. Changing the list while walking it throws, as with the list itself.
/// </remarks>
public readonly struct ReadOnlyListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    public ReadOnlyListView(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _list = list;
    }

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}

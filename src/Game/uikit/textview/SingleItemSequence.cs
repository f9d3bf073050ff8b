/*
 * Serves as both the sequence and its own enumerator, so each instance has one item and one
 * position. A second Hold or a nested walk therefore disturbs a walk in progress.
 */
using System.Collections;

namespace Sulvex.TextView;

/// <summary>A reusable sequence of one item, so one-element units allocate nothing when walked.</summary>
internal sealed class SingleItemSequence<T> : IEnumerable<T>, IEnumerator<T>
{
    private T? _item;
    private bool _done = true;

    public T Current => _item!;

    object? IEnumerator.Current => _item;

    public SingleItemSequence<T> Hold(T item)
    {
        _item = item;
        _done = false;
        return this;
    }

    public IEnumerator<T> GetEnumerator()
    {
        // Rewinds first, so the held item can be walked again after an earlier walk finished.
        Reset();
        return this;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext()
    {
        if (_done)
        {
            return false;
        }

        _done = true;
        return true;
    }

    public void Reset() => _done = false;

    public void Dispose()
    {
    }
}

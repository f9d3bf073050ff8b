namespace Engine.Rendering;

/// <summary>The named values of one kind in a property block, in the order first set.</summary>
/// <remarks>
/// A block holds a handful of values set under the same constant names frame after frame, so a walk comparing names
/// by reference first finds one sooner than hashing the name would.
/// </remarks>
internal sealed class PropertyValues<T>
{
    private string[] _names = [];
    private T[] _values = [];

    public int Count { get; private set; }

    /// <summary>Sets the value; whether anything changed.</summary>
    public bool Set(string name, T value)
    {
        var index = IndexOf(name);
        if (index >= 0)
        {
            if (EqualityComparer<T>.Default.Equals(_values[index], value))
            {
                return false;
            }

            _values[index] = value;
            return true;
        }

        Reserve(Count + 1);
        (_names[Count], _values[Count]) = (name, value);
        Count++;
        return true;
    }

    public bool TryGetValue(string name, out T value)
    {
        var index = IndexOf(name);
        value = index >= 0 ? _values[index] : default!;
        return index >= 0;
    }

    public bool ContainsKey(string name) => IndexOf(name) >= 0;

    /// <summary>Removes every value; whether there were any.</summary>
    public bool Clear()
    {
        if (Count == 0)
        {
            return false;
        }

        Array.Clear(_names, 0, Count);
        Array.Clear(_values, 0, Count);
        Count = 0;
        return true;
    }

    /// <summary>Takes the other's values, keeping this storage; whether anything may have changed.</summary>
    public bool CopyFrom(PropertyValues<T> other)
    {
        if (SameNames(other))
        {
            // The usual refill: the same names, in place, only the values that differ written.
            var changed = false;
            for (var i = 0; i < Count; i++)
            {
                if (!EqualityComparer<T>.Default.Equals(_values[i], other._values[i]))
                {
                    _values[i] = other._values[i];
                    changed = true;
                }
            }

            return changed;
        }

        Clear();
        Reserve(other.Count);
        for (var i = 0; i < other.Count; i++)
        {
            (_names[i], _values[i]) = (other._names[i], other._values[i]);
        }

        Count = other.Count;
        return true;
    }

    /// <summary>Whether both hold the same names with equal values, in whatever order.</summary>
    public bool SameAs(PropertyValues<T> other)
    {
        if (Count != other.Count)
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            // Blocks filled the same way hold their names in the same order.
            var j = ReferenceEquals(_names[i], other._names[i]) ? i : other.IndexOf(_names[i]);
            if (j < 0 || !EqualityComparer<T>.Default.Equals(_values[i], other._values[j]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A hash that equal values share, whatever their order.</summary>
    public int Hash()
    {
        var hash = 0;
        for (var i = 0; i < Count; i++)
        {
            hash ^= HashCode.Combine(_names[i], _values[i]);
        }

        return hash;
    }

    public Enumerator GetEnumerator() => new(this);

    private bool SameNames(PropertyValues<T> other)
    {
        if (Count != other.Count)
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            if (!string.Equals(_names[i], other._names[i], StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private void Reserve(int count)
    {
        if (count > _names.Length)
        {
            var capacity = Math.Max(count, Math.Max(4, _names.Length * 2));
            Array.Resize(ref _names, capacity);
            Array.Resize(ref _values, capacity);
        }
    }

    /// <summary>Walks the values without allocating.</summary>
    public struct Enumerator(PropertyValues<T> values)
    {
        private int _index = -1;

        public readonly KeyValuePair<string, T> Current => new(values._names[_index], values._values[_index]);

        public bool MoveNext() => ++_index < values.Count;
    }
}

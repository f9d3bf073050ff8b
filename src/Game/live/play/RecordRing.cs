namespace Tolvane.View.LivePerformance;

/// <summary>A ring of reused records that hands out free ones only, and grows when every one is in use.</summary>
internal sealed class RecordRing<T>
    where T : class
{
    private readonly Func<T> _create;
    private T[] _records;
    private bool[] _inUse;
    private int _cursor;

    public RecordRing(int size, Func<T> create)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        _create = create;
        _records = new T[size];
        _inUse = new bool[size];
        for (var i = 0; i < size; i++)
        {
            _records[i] = create();
        }
    }

    public int Capacity => _records.Length;

    /// <summary>The next free record from the cursor on, marked in use.</summary>
    public T Take()
    {
        for (var step = 0; step < _records.Length; step++)
        {
            var index = (_cursor + step) % _records.Length;
            if (!_inUse[index])
            {
                _inUse[index] = true;
                _cursor = (index + 1) % _records.Length;
                return _records[index];
            }
        }

        Grow();
        return Take();
    }

    public void Release(T record)
    {
        var index = Array.IndexOf(_records, record);
        if (index >= 0)
        {
            _inUse[index] = false;
        }
    }

    public void ReleaseAll() => Array.Clear(_inUse);

    // Doubles the ring; the new records come next after the cursor, which points at the first of them.
    private void Grow()
    {
        var size = _records.Length;
        var records = new T[size * 2];
        var inUse = new bool[size * 2];
        for (var i = 0; i < size; i++)
        {
            records[i] = _records[(_cursor + i) % size];
            inUse[i] = _inUse[(_cursor + i) % size];
        }

        for (var i = size; i < records.Length; i++)
        {
            records[i] = _create();
        }

        _records = records;
        _inUse = inUse;
        _cursor = size;
    }
}

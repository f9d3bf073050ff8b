namespace Sulvex.TextView;

/// <summary>Layout records handed out in order and taken back all at once, so a relayout reuses the last one's records.</summary>
/// <remarks>A record taken stays its holder's until <see cref="Rewind"/>; only a layout larger than any before makes more.</remarks>
public sealed class RecordPool<T>
    where T : class
{
    private readonly List<T> _records = [];
    private int _used;

    /// <summary>The next record to refill, or false when every record is in use and the caller must make one.</summary>
    public bool TryTake(out T record)
    {
        if (_used < _records.Count)
        {
            record = _records[_used++];
            return true;
        }

        record = null!;
        return false;
    }

    /// <summary>Adds a record the caller made, in use until the next rewind; returns it.</summary>
    public T Keep(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _records.Add(record);
        _used = _records.Count;
        return record;
    }

    /// <summary>Every record is free again; what held them must no longer be read.</summary>
    public void Rewind() => _used = 0;
}

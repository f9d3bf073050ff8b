namespace Engine;

/// <summary>The values one loop holds for the loop-local declarations, by slot, with the order they were made in.</summary>
internal sealed class LoopLocalStore
{
    private static int _slots;

    private readonly List<ILoopLocal> _made = [];
    private object?[] _values = [];

    /// <summary>A slot no other declaration has, in any loop.</summary>
    public static int NewSlot() => Interlocked.Increment(ref _slots) - 1;

    public object GetOrCreate(ILoopLocal local) => GetOrCreate(local.Slot, local);

    /// <summary>The value in the slot, which must be the declaration's; for declarations that know their slot, read on every use.</summary>
    public object GetOrCreate(int slot, ILoopLocal local)
    {
        var values = _values;
        return (uint)slot < (uint)values.Length && values[slot] is { } value ? value : Create(local);
    }

    public bool Has(ILoopLocal local) => local.Slot < _values.Length && _values[local.Slot] is not null;

    private object Create(ILoopLocal local)
    {
        var made = local.Create();
        if (local.Slot >= _values.Length)
        {
            Array.Resize(ref _values, Math.Max(local.Slot + 1, _values.Length * 2));
        }

        // The factory may have read other values of this loop, or even this one, which then stays.
        if (_values[local.Slot] is { } first)
        {
            (made as IDisposable)?.Dispose();
            return first;
        }

        _values[local.Slot] = made;
        _made.Add(local);
        return made;
    }

    public void Drop(ILoopLocal local)
    {
        if (!Has(local))
        {
            return;
        }

        _made.Remove(local);
        Release(local);
    }

    /// <summary>Drops the scope's values, the latest made first, so a value never outlives one it was made from.</summary>
    public void Reset(LoopScope scope) => DropWhere(local => local.Scope == scope, report: null);

    /// <summary>Drops every value, the latest made first; a failing disposal is reported and the rest go on.</summary>
    public void DropAll(Action<Exception> report) => DropWhere(static _ => true, report);

    // Without a report a failing disposal throws, the rest of the scope still held.
    private void DropWhere(Func<ILoopLocal, bool> match, Action<Exception>? report)
    {
        for (var i = _made.Count - 1; i >= 0; i--)
        {
            // A disposal may drop or make others, so the index is checked again each time.
            if (i >= _made.Count || !match(_made[i]))
            {
                continue;
            }

            var local = _made[i];
            _made.RemoveAt(i);
            try
            {
                Release(local);
            }
            catch (Exception ex) when (report is { } onFailure)
            {
                onFailure(ex);
            }
        }
    }

    private void Release(ILoopLocal local)
    {
        var value = _values[local.Slot];
        _values[local.Slot] = null;
        (value as IDisposable)?.Dispose();
    }
}

namespace Engine;

/// <summary>The components that get one per-frame callback, in the order they joined.</summary>
/// <remarks>
/// Removal leaves a hole, so a pass over the list is never disturbed by components leaving during it; holes are
/// closed before the next pass. Components that join during a pass wait for the next one.
/// </remarks>
internal sealed class CallbackList
{
    private readonly SlotAccessor _slot;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private bool _iterating;

    public CallbackList(SlotAccessor slot)
    {
        _slot = slot;
    }

    /// <summary>Reads or writes the slot field this list uses in a component.</summary>
    public delegate ref int SlotAccessor(Component component);

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        ref var slot = ref _slot(component);
        if (slot >= 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        slot = _count;
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        ref var slot = ref _slot(component);
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Calls <paramref name="invoke"/> on every component in the list when the pass began.</summary>
    public void ForEach(Action<Component> invoke, Action<Exception, Component> onException)
    {
        Compact();
        var count = _count;
        _iterating = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is null)
                {
                    continue;
                }

                try
                {
                    invoke(component);
                }
                catch (Exception ex)
                {
                    onException(ex, component);
                }
            }
        }
        finally
        {
            _iterating = false;
        }
    }

    private void Compact()
    {
        if (_holes == 0 || _iterating)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var component = _items[read];
            if (component is null)
            {
                continue;
            }

            _items[write] = component;
            _slot(component) = write;
            write++;
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}

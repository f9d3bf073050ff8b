using Engine;

namespace Sulvex.Delegatable;

/// <summary>An ordered list of call bindings: the event type of every control, raised by executing it.</summary>
/// <remarks>
/// Bindings are shared by reference; the list may hold one more than once and may hold empty entries. No add checks for
/// duplicates. A binding that changes the list while it runs makes the run fail when it returns.
/// </remarks>
public sealed class DelegatableList
{
    private readonly List<DelegatableObject?> _delegatableList = [];

    /// <summary>The underlying ordered list (the stored part).</summary>
    public List<DelegatableObject?> List => _delegatableList;

    public int Count => _delegatableList.Count;

    public void Execute() => DelegatableObject.Executes(_delegatableList);

    public void Execute(object?[]? args) => DelegatableObject.Executes(_delegatableList, args);

    public void Execute<T>(T data) => DelegatableObject.Executes(_delegatableList, data);

    /// <summary>Calls typed adapters of (<typeparamref name="T0"/>, <typeparamref name="T1"/>) straight and every other entry with the two values in an array.</summary>
    /// <remarks>An event raised every frame boxes nothing while all its entries are such adapters.</remarks>
    public void Execute<T0, T1>(T0 first, T1 second)
    {
        object?[]? args = null;
        foreach (var binding in _delegatableList)
        {
            if (binding is not null && !binding.TryExecute(first, second))
            {
                binding.Execute(args ??= [first, second]);
            }
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the list.</exception>
    public DelegatableObject? Get(int index) => _delegatableList[index];

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the list.</exception>
    public void Set(int index, DelegatableObject? delegatable) => _delegatableList[index] = delegatable;

    /// <summary>Appends the binding when it has a target or is valid.</summary>
    public bool Add(DelegatableObject? del)
    {
        if (del is null || (del.Target is null && !del.IsValid))
        {
            return false;
        }

        _delegatableList.Add(del);
        return true;
    }

    /// <summary>Appends a binding of the code callback.</summary>
    public bool Add(DelegatableObject.Callback? callback)
    {
        if (callback is null)
        {
            return false;
        }

        var binding = new DelegatableObject();
        binding.SetEvent(callback);
        return AddValid(binding);
    }

    /// <summary>Appends a stored binding of the target's method with constant arguments.</summary>
    public bool Add(object? target, string? methodName, params object?[]? args)
    {
        if (target is null || string.IsNullOrEmpty(methodName))
        {
            return false;
        }

        var binding = new DelegatableObject();
        binding.SetEvent(target, methodName, args);
        return AddValid(binding);
    }

    /// <summary>Appends a binding of the typed adapter.</summary>
    public bool Add(IEventDelegate? eventDelegate)
    {
        if (eventDelegate is null)
        {
            return false;
        }

        var binding = new DelegatableObject();
        binding.SetEvent(eventDelegate);
        return AddValid(binding);
    }

    public bool Contains(DelegatableObject? del) => del is not null && _delegatableList.Exists(entry => entry is not null && entry.Equals(del));

    public bool Contains(DelegatableObject.Callback? callback) =>
        callback is not null && _delegatableList.Exists(entry => entry is not null && entry.Equals(callback));

    /// <summary>Whether a binding of the component's parameterless method is in the list.</summary>
    public bool Contains(Component? target, string? methodName)
    {
        if (target is null || string.IsNullOrEmpty(methodName))
        {
            return false;
        }

        var probe = new DelegatableObject();
        probe.SetEvent(target, methodName);
        return Contains(probe);
    }

    /// <summary>Removes the first entry equal to the binding.</summary>
    public bool Remove(DelegatableObject? delegatable) => delegatable is not null && RemoveFirst(delegatable);

    /// <summary>Removes the first entry equal to the callback.</summary>
    public bool Remove(DelegatableObject.Callback? callback) => callback is not null && RemoveFirst(callback);

    /// <summary>Removes the first entry equal to a stored binding of the target, name and values.</summary>
    public bool Remove(Component? target, string methodName, params object?[]? args)
    {
        var probe = new DelegatableObject();
        probe.SetEvent(target, methodName, args);
        return RemoveFirst(probe);
    }

    /// <summary>Removes the first entry equal to the adapter.</summary>
    public bool Remove(IEventDelegate eventDelegate) => RemoveFirst(eventDelegate);

    public void Clear() => _delegatableList.Clear();

    private bool AddValid(DelegatableObject binding)
    {
        if (!binding.IsValid)
        {
            return false;
        }

        _delegatableList.Add(binding);
        return true;
    }

    private bool RemoveFirst(object match)
    {
        var index = _delegatableList.FindIndex(entry => entry is not null && entry.Equals(match));
        if (index < 0)
        {
            return false;
        }

        _delegatableList.RemoveAt(index);
        return true;
    }
}

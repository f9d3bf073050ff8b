using Engine;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>Raises a list's cell events with (cell object, index) without allocating once every index has been raised.</summary>
/// <remarks>
/// Main thread only. The argument array is reused, as handlers read it during the call only; a handler that raises
/// another cell event of the same list meanwhile gets an array of its own. Each index is boxed once and kept.
/// </remarks>
public sealed class CellEventArguments
{
    private readonly object?[] _arguments = new object?[2];
    private object?[] _boxes = [];
    private bool _raising;

    /// <summary>Executes <paramref name="list"/> with the cell object and its index.</summary>
    /// <remarks>Typed entries of (cell object, index) are called straight; the others take the argument set.</remarks>
    /// <exception cref="InvalidOperationException">A handler changed the list while it ran.</exception>
    public void Raise(DelegatableList list, SceneObject cell, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var binding in list.List)
        {
            if (binding is not null && !binding.TryExecute(cell, index))
            {
                ExecuteWithArguments(binding, cell, index);
            }
        }
    }

    private void ExecuteWithArguments(DelegatableObject binding, SceneObject cell, int index)
    {
        if (_raising)
        {
            binding.Execute(new object?[] { cell, Box(index) });
            return;
        }

        _raising = true;
        try
        {
            _arguments[0] = cell;
            _arguments[1] = Box(index);
            binding.Execute(_arguments);
        }
        finally
        {
            _arguments[0] = null;
            _raising = false;
        }
    }

    private object Box(int index)
    {
        if (index < 0)
        {
            return index;
        }

        if (index >= _boxes.Length)
        {
            Array.Resize(ref _boxes, Math.Max(index + 1, _boxes.Length * 2));
        }

        return _boxes[index] ??= index;
    }
}

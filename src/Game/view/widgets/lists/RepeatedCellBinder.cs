using Sulvex;
using Sulvex.Delegatable;

namespace Tolvane.Extends;

/// <summary>Binds a cell of a list that repeats its items: placed, shown while its row exists, announced with the row's data index.</summary>
/// <remarks>The argument array is reused: handlers read it during the call only. Main thread only.</remarks>
public sealed class RepeatedCellBinder
{
    private readonly object?[] _args = new object?[2];

    public void Bind(IndexedRectTransform cell, int row, int rowCount, int itemCount, DelegatableList delegates, Action<IndexedRectTransform> place)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(delegates);
        ArgumentNullException.ThrowIfNull(place);
        cell.Index = row;
        place(cell);
        var active = row < rowCount;
        var cellObject = cell.RectTransform.SceneObject;
        if (cellObject.ActiveSelf != active)
        {
            cellObject.SetActive(active);
        }

        if (active && delegates.Count > 0)
        {
            _args[0] = cellObject;
            _args[1] = row % itemCount;
            delegates.Execute(_args);
        }
    }
}

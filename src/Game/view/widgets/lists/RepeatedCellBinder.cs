using Sulvex;
using Sulvex.Delegatable;

namespace Tolvane.Extends;

/// <summary>Binds a cell of a list that repeats its items: placed, shown while its row exists, announced with the row's data index.</summary>
/// <remarks>The announcement allocates nothing once every data index has been announced. Main thread only.</remarks>
public sealed class RepeatedCellBinder
{
    private readonly Sulvex.Components.CellEventArguments _events = new();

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
            _events.Raise(delegates, cellObject, row % itemCount);
        }
    }
}

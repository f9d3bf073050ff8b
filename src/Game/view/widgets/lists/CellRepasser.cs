using Sulvex;

namespace Tolvane.Extends;

/// <summary>
/// Re-binds the cells of a list whose row left a window to the rows that entered it and passes the cells that stayed
/// to the callback again with their own rows, since their places may depend on the scroll offset.
/// </summary>
/// <remarks>Each model keeps its own; a sync allocates nothing. Main thread only.</remarks>
public sealed class CellRepasser
{
    private readonly Queue<IndexedRectTransform> _free = new();
    private readonly HashSet<int> _shown = [];
    private readonly List<IndexedRectTransform> _stayed = [];

    /// <summary>
    /// Re-binds the window first … first + count − 1; <paramref name="stayedFirst"/> passes the staying cells before
    /// the re-bound ones, and <paramref name="stayedMoved"/>, when given, picks which staying rows are passed at all.
    /// <paramref name="place"/>, when given, takes the staying cells instead of the callback: their rows, so their
    /// items, did not change, and only their places may have.
    /// </summary>
    public void Sync(List<IndexedRectTransform> cells, int first, int count, Action<IndexedRectTransform, int> callback, bool stayedFirst, Func<int, bool>? stayedMoved = null, Action<IndexedRectTransform>? place = null)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(callback);
        var last = first + count - 1;
        if (HoldWindow(cells, first, last))
        {
            // No cell is free, so none is bound again: a scrolling frame mostly keeps its window.
            PassStayed(cells, callback, stayedMoved, place);
            return;
        }

        _free.Clear();
        _shown.Clear();
        _stayed.Clear();
        foreach (var cell in cells)
        {
            if (cell.Index < first || cell.Index > last)
            {
                _free.Enqueue(cell);
            }
            else
            {
                _shown.Add(cell.Index);
                if (stayedMoved is null || stayedMoved(cell.Index))
                {
                    _stayed.Add(cell);
                }
            }
        }

        if (stayedFirst)
        {
            PassStayed(_stayed, callback, null, place);
        }

        for (var i = first; i <= last && _free.Count > 0; i++)
        {
            if (!_shown.Contains(i))
            {
                callback(_free.Dequeue(), i);
            }
        }

        if (!stayedFirst)
        {
            PassStayed(_stayed, callback, null, place);
        }

        _free.Clear();
        _stayed.Clear();
    }

    private static bool HoldWindow(List<IndexedRectTransform> cells, int first, int last)
    {
        foreach (var cell in cells)
        {
            if (cell.Index < first || cell.Index > last)
            {
                return false;
            }
        }

        return true;
    }

    private static void PassStayed(List<IndexedRectTransform> stayed, Action<IndexedRectTransform, int> callback, Func<int, bool>? stayedMoved, Action<IndexedRectTransform>? place)
    {
        foreach (var cell in stayed)
        {
            if (stayedMoved is not null && !stayedMoved(cell.Index))
            {
                continue;
            }

            if (place is null)
            {
                callback(cell, cell.Index);
            }
            else
            {
                place(cell);
            }
        }
    }
}

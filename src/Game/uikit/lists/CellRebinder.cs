namespace Sulvex.Collection;

/// <summary>
/// Re-binds the cells of a recycled view whose index left a window of indexes to the indexes that entered it: the
/// shared arithmetic-free half of every model's scroll synchronisation.
/// </summary>
/// <remarks>
/// One rebinder is shared by every model of a family (lists, tiles) on the loop, so its queue and marks are valid only
/// during one <see cref="Sync"/>; calls must not interleave. Main thread only. A sync allocates nothing once the marks
/// have grown to the widest window.
/// </remarks>
public sealed class CellRebinder
{
    // Cells parked because their index left the window, in managed order.
    private readonly Queue<IndexedRectTransform> _swap = new();

    // Whether some cell already shows the window's index first + i; a flat array, as a scrolled list syncs every frame.
    private bool[] _shown = [];

    /// <summary>
    /// Parks every cell outside first … first + count − 1 and hands them, earliest first, to the missing indexes of the
    /// window in ascending order until none is left.
    /// </summary>
    public void Sync(List<IndexedRectTransform> cells, int first, int count, Action<IndexedRectTransform, int> callback)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(callback);
        if (count <= 0)
        {
            return;
        }

        if (_shown.Length < count)
        {
            _shown = new bool[Math.Max(count, 2 * _shown.Length)];
        }

        var shown = _shown.AsSpan(0, count);
        shown.Clear();
        foreach (var cell in cells)
        {
            var offset = (long)cell.Index - first;
            if (offset >= 0 && offset < count)
            {
                shown[(int)offset] = true;
            }
            else
            {
                _swap.Enqueue(cell);
            }
        }

        for (var i = 0; i < count && _swap.Count > 0; i++)
        {
            if (!shown[i])
            {
                callback(_swap.Dequeue(), first + i);
            }
        }

        _swap.Clear();
    }
}

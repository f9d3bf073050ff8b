namespace Sulvex.Collection;

/// <summary>
/// Re-binds the cells of a recycled view whose index left a window of indexes to the indexes that entered it: the
/// shared arithmetic-free half of every model's scroll synchronisation.
/// </summary>
/// <remarks>
/// One rebinder is shared by every model of a family (lists, tiles) on the loop, so its queue and set are valid only
/// during one <see cref="Sync"/>; calls must not interleave. Main thread only. A sync allocates nothing.
/// </remarks>
public sealed class CellRebinder
{
    /// <summary>Cells parked because their index left the window, in managed order.</summary>
    public Queue<IndexedRectTransform> Swap { get; } = new();

    /// <summary>Indexes inside the window that some cell already shows.</summary>
    public HashSet<int> Ignore { get; } = [];

    /// <summary>
    /// Parks every cell outside first … first + count − 1 and hands them, earliest first, to the missing indexes of the
    /// window in ascending order until none is left.
    /// </summary>
    public void Sync(List<IndexedRectTransform> cells, int first, int count, Action<IndexedRectTransform, int> callback)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(callback);
        Swap.Clear();
        Ignore.Clear();
        var last = first + count - 1;
        foreach (var cell in cells)
        {
            if (cell.Index < first || cell.Index > last)
            {
                Swap.Enqueue(cell);
            }
            else
            {
                Ignore.Add(cell.Index);
            }
        }

        for (var i = first; i <= last && Swap.Count > 0; i++)
        {
            if (!Ignore.Contains(i))
            {
                callback(Swap.Dequeue(), i);
            }
        }
    }
}

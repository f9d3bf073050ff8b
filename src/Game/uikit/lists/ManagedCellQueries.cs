using Engine.UI;

namespace Sulvex.Collection;

/// <summary>The lookups every layout model makes over its managed cells.</summary>
public static class ManagedCellQueries
{
    public static bool ContainsTransform(List<IndexedRectTransform> cells, RectTransform? transform)
    {
        ArgumentNullException.ThrowIfNull(cells);
        return transform is not null && cells.Exists(cell => cell.RectTransform == transform);
    }

    public static bool ContainsIndex(List<IndexedRectTransform> cells, int index)
    {
        ArgumentNullException.ThrowIfNull(cells);
        foreach (var cell in cells)
        {
            if (cell.Index == index)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The index a new cell gets: the first gap strictly between the smallest and the largest index shown, else one
    /// past the largest; 0 without cells. Both running values start at 0, so a missing 0 is never refilled.
    /// </summary>
    public static int NextFreeIndex(List<IndexedRectTransform> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (cells.Count == 0)
        {
            return 0;
        }

        var min = 0;
        var max = 0;
        foreach (var cell in cells)
        {
            min = Math.Min(min, cell.Index);
            max = Math.Max(max, cell.Index);
        }

        for (var i = min + 1; i < max; i++)
        {
            if (!ContainsIndex(cells, i))
            {
                return i;
            }
        }

        return max + 1;
    }
}

using Sulvex;
using Sulvex.Collection;

namespace Game.Tests.UiKit.Lists;

/// <summary>
/// Cells showing some indexes synced to a window of indexes: which cells are handed which new indexes, and in what order.
/// Each case runs on a rebinder that synced a wider window just before, so nothing of a sync may leak into the next.
/// </summary>
public sealed class CellRebinderTests
{
    // The indexes the cells show, in managed order; the window's first index and length; the re-binds as "old>new".
    public static TheoryData<int[], int, int, string[]> Cases => new()
    {
        // Every cell already inside the window: nothing is re-bound.
        { [3, 4, 5], 3, 3, [] },
        // A step down by one, and a jump far away that re-binds every cell in managed order.
        { [0, 1, 2], 1, 3, ["0>3"] },
        { [0, 1, 2], 10, 3, ["0>10", "1>11", "2>12"] },
        // Missing indexes taken in ascending order by the parked cells, earliest first; a cell left over keeps its index.
        { [0, 5, 9, 2], 4, 3, ["0>4", "9>6"] },
        // Indexes before the window and past its end.
        { [-1, 7], 0, 2, ["-1>0", "7>1"] },
        // Fewer cells than the window holds, and an empty window.
        { [0], 5, 4, ["0>5"] },
        { [0, 1], 0, 0, [] },
        // A window reaching the last index an int holds.
        { [0, int.MaxValue], int.MaxValue - 1, 2, [$"0>{int.MaxValue - 1}"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParkedCellsTakeTheMissingIndexesInOrder(int[] shown, int first, int count, string[] rebinds)
    {
        var rebinder = new CellRebinder();
        Sync(rebinder, [.. Enumerable.Range(0, 16)], 0, 16);

        Assert.Equal(rebinds, Sync(rebinder, shown, first, count));
    }

    private static List<string> Sync(CellRebinder rebinder, int[] shown, int first, int count)
    {
        var cells = shown.Select(index => new IndexedRectTransform(index, null!)).ToList();
        var rebinds = new List<string>();
        rebinder.Sync(cells, first, count, (cell, index) =>
        {
            rebinds.Add($"{cell.Index}>{index}");
            cell.Index = index;
        });
        return rebinds;
    }
}

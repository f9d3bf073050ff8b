using Engine;
using Engine.UI;
using Game.Tests.UiKit;
using Sulvex;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>
/// One synchronisation of a list's cells with a window of rows, logged: "bind 3>7" is the cell that showed row 3 bound
/// to row 7, "pass 5" and "place 5" the cell of row 5 handed back to the callback or to the place callback.
/// </summary>
public sealed class CellRepasserTests : UiKitTest
{
    private readonly CellRepasser _repasser = new();
    private readonly List<string> _log = [];

    public static TheoryData<int[], int, int, bool, bool, bool, string[]> Syncs => new()
    {
        // Every cell inside the window: none is bound again, the staying cells go in the list's order.
        { [5, 3, 6, 4], 3, 4, false, false, false, ["pass 5", "pass 3", "pass 6", "pass 4"] },
        { [5, 3, 6, 4], 3, 4, true, true, false, ["pass 6", "pass 4"] },
        { [5, 3, 6, 4], 3, 4, false, true, true, ["place 6", "place 4"] },
        { [4, 5], 4, 4, false, false, false, ["pass 4", "pass 5"] },

        // The window moved on: the cell that left it takes the row that entered it, the others stay.
        { [5, 3, 6, 4], 4, 4, false, false, false, ["bind 3>7", "pass 5", "pass 6", "pass 4"] },
        { [5, 3, 6, 4], 4, 4, true, false, false, ["pass 5", "pass 6", "pass 4", "bind 3>7"] },
        { [5, 3, 6, 4], 4, 4, true, true, true, ["place 6", "place 4", "bind 3>7"] },
        { [-1, -1, 2], 1, 3, false, false, false, ["bind -1>1", "bind -1>3", "pass 2"] },
    };

    [Theory]
    [MemberData(nameof(Syncs))]
    public void ASyncBindsOnlyCellsOutsideTheWindowAndHandsBackTheStayingCellsItsFilterPicks(
        int[] rows, int first, int count, bool stayedFirst, bool evenRowsOnly, bool toPlace, string[] expected)
    {
        var cells = rows.Select(row => new IndexedRectTransform(row, new SceneObject("Cell", Canvas).AddComponent<RectTransform>())).ToList();

        _repasser.Sync(
            cells,
            first,
            count,
            (cell, row) =>
            {
                _log.Add(cell.Index == row ? $"pass {row}" : $"bind {cell.Index}>{row}");
                cell.Index = row;
            },
            stayedFirst,
            evenRowsOnly ? row => row % 2 == 0 : null,
            toPlace ? cell => _log.Add($"place {cell.Index}") : null);

        Assert.Equal(expected, _log);
    }
}

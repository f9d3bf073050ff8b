using System.Numerics;
using Sulvex;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>
/// The layout of the roulette strip: every visible cell is placed again each frame, so its closeness to the centre
/// follows the strip; a cell that keeps its row goes to <see cref="Place"/> when set, as its item is the same.
/// </summary>
public class RouletteListModelHorizontal : ListModelHorizontal
{
    private readonly CellRepasser _repasser = new();

    /// <summary>Places a cell that kept its row again; unset, such a cell is bound again through the callback.</summary>
    public Action<IndexedRectTransform>? Place { get; set; }

    public override void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback) =>
        _repasser.Sync(ManagedCells, CellIndex(position), VisibleCellCount(true), callback, stayedFirst: true, place: Place);
}

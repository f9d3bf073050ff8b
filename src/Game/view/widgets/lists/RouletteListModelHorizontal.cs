using System.Numerics;
using Sulvex;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>The layout of the roulette strip: every visible cell is placed again each frame, so its closeness to the centre follows the strip.</summary>
public class RouletteListModelHorizontal : ListModelHorizontal
{
    private readonly CellRepasser _repasser = new();

    public override void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback) =>
        _repasser.Sync(ManagedCells, CellIndex(position), VisibleCellCount(true), callback, stayedFirst: true);
}

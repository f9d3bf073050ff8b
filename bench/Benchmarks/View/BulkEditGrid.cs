using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Scroll;

namespace Benchmarks.View;

/// <summary>The bulk edit screens' card grid with plain cells, so a bench measures the list and not the card pictures.</summary>
internal static class BulkEditGrid
{
    /// <summary>A vertical grid of 106-point cells on the host's screen, under the single-selection list the screens bind.</summary>
    public static SingleSelectableTileList Build(HeadlessHost host)
    {
        var (_, view, _, cell) = UiKit.ListScene.Build<TileViewVertical, ScrollRect>(host, vertical: true, view => view.CellSize = new Vector2(106f, 106f));
        Tolvane.Scheduler.Instance.EnsureCreation();
        var tiles = view.SceneObject.AddComponent<TolvaneTileList>();
        tiles.CellPrefab = cell;
        var list = view.SceneObject.AddComponent<SingleSelectableTileList>();
        list.TileView = tiles;
        return list;
    }
}

using Sulvex.Components;

namespace Tolvane.View.Common.Scroll;

/// <summary>A vertical grid of tiles bound to cell adaptors, on the object of a <see cref="TileViewVertical"/>.</summary>
public class TolvaneTileList : TolvaneAdaptorList<TileViewVertical, ITilingLayout>
{
    public TileViewVertical TileView => View;

    /// <summary>Re-fills and re-binds every cell from the origin; with <paramref name="hasPrefabChanged"/> the old cells go first.</summary>
    public void RefreshAllCells(bool hasPrefabChanged) => View.RefreshAllCells(hasPrefabChanged);
}

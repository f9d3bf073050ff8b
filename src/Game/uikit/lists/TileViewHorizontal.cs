/*
 * Pairs the shared grid view with a row-fitting model and the horizontal axis.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>A recycled grid that scrolls horizontally.</summary>
public class TileViewHorizontal : TileViewBase
{
    private readonly TileModelHorizontal _tile = new();

    public override ITilingLayout Model => _tile;

    /// <summary>
    /// Content 900 wide in a 400 viewport, without header or footer, gives (500, 0).
    /// </summary>
    public override Vector2 ContentFitSizeDelta => new(base.ContentFitSizeDelta.X, 0f);

    protected override ScrollAxis Axis => ScrollAxis.Horizontal;

    protected override int FixedLineCount => _tile.VisibleRowCount(false);
}

/*
 * Supplies the shared grid view with a column-fitting model and the vertical axis.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>A recycled grid that scrolls vertically.</summary>
public class TileViewVertical : TileViewBase
{
    private readonly TileModelVertical _tile = new();

    public override ITilingLayout Model => _tile;

    public override Vector2 ContentFitSizeDelta => new(0f, base.ContentFitSizeDelta.Y);

    protected override ScrollAxis Axis => ScrollAxis.Vertical;

    /// <summary>
    /// Taken without margin, as in the model's own index arithmetic; below 1, FillCells stops.
    /// </summary>
    protected override int FixedLineCount => _tile.VisibleColumnCount(false);
}

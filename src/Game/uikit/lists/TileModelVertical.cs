using System.Globalization;
using System.Numerics;

namespace Sulvex.Components;

/// <summary>A grid that scrolls vertically: as many columns as fit across, items filling each row from left to right.</summary>
public class TileModelVertical : TileModelBase
{
    public static readonly Vector2 DefaultViewPivot = new(0.5f, 1f);

    public override Vector2 ViewPivot { get; set; } = DefaultViewPivot;

    public override Vector2 ContentPreferredSize
    {
        get
        {
            var columns = Math.Max(Columns, 1);
            return ComputePreferredSize(LineCount(columns), columns);
        }
    }

    private int Columns => VisibleColumnCount(false);

    public override int ColumnIndex(int cellIndex) => Columns < 1 ? 0 : cellIndex % Columns;

    public override int RowIndex(int cellIndex) => Columns < 1 ? 0 : cellIndex / Columns;

    public override int CellIndex(int rowIndex, int columnIndex)
    {
        ValidateColumnIndex(columnIndex);
        return columnIndex + (rowIndex * Columns);
    }

    public override int VisibleCellCount(bool extendable) => Columns * (VisibleRowCount(extendable) + (extendable ? 1 : 0));

    public override Vector2 CellPosition(int rowIndex, int columnIndex)
    {
        ValidateColumnIndex(columnIndex);
        return base.CellPosition(rowIndex, columnIndex);
    }

    /// <summary>Nothing to re-bind while no whole column fits.</summary>
    public override void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback)
    {
        if (Columns >= 1)
        {
            SyncCellIndexes(CellIndex(RowIndex(position), 0), callback);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The column count is negative or the index is not below it.</exception>
    protected virtual void ValidateColumnIndex(int columnIndex)
    {
        var columns = Columns;
        if (columns < 0 || columnIndex >= columns)
        {
            throw new ArgumentOutOfRangeException(nameof(columnIndex), string.Format(CultureInfo.InvariantCulture, "Limited Column Count: {0}, but requested column index: {1}", columns, columnIndex));
        }
    }
}

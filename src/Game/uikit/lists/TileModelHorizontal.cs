using System.Globalization;
using System.Numerics;

namespace Sulvex.Components;

/// <summary>A grid that scrolls horizontally: as many rows as fit down, items filling each column from top to bottom.</summary>
public class TileModelHorizontal : TileModelBase
{
    public static readonly Vector2 DefaultViewPivot = new(0f, 0.5f);

    public override Vector2 ViewPivot { get; set; } = DefaultViewPivot;

    public override Vector2 ContentPreferredSize
    {
        get
        {
            var rows = Math.Max(Rows, 1);
            return ComputePreferredSize(rows, LineCount(rows));
        }
    }

    private int Rows => VisibleRowCount(false);

    public override int ColumnIndex(int cellIndex) => Rows < 1 ? 0 : cellIndex / Rows;

    public override int RowIndex(int cellIndex) => Rows < 1 ? 0 : cellIndex % Rows;

    public override int CellIndex(int rowIndex, int columnIndex)
    {
        ValidateRowIndex(rowIndex);
        return rowIndex + (columnIndex * Rows);
    }

    public override int VisibleCellCount(bool extendable) => Rows * (VisibleColumnCount(extendable) + (extendable ? 1 : 0));

    public override Vector2 CellPosition(int rowIndex, int columnIndex)
    {
        ValidateRowIndex(rowIndex);
        return base.CellPosition(rowIndex, columnIndex);
    }

    /// <summary>Nothing to re-bind while no whole row fits.</summary>
    public override void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback)
    {
        if (Rows >= 1)
        {
            SyncCellIndexes(CellIndex(0, ColumnIndex(position)), callback);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The row index is negative or not below the row count.</exception>
    protected virtual void ValidateRowIndex(int rowIndex)
    {
        var rows = Rows;
        if (rowIndex < 0 || rowIndex >= rows)
        {
            throw new ArgumentOutOfRangeException(nameof(rowIndex), string.Format(CultureInfo.InvariantCulture, "Limited Row Count: {0}, but requested Row Index: {1}", rows, rowIndex));
        }
    }
}

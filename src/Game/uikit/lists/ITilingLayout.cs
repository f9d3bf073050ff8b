using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The layout model of a grid; every per-axis value is a 2D vector, x across and y down.</summary>
public interface ITilingLayout : IVirtualCollection<Vector2>, IVirtualCollection
{
    int VisibleRowCount(bool extendable);

    int VisibleColumnCount(bool extendable);

    int RowIndex(int cellIndex);

    int ColumnIndex(int cellIndex);

    int CellIndex(int rowIndex, int columnIndex);

    /// <summary>The place's cell pivot from the content's top-left corner, y downward.</summary>
    Vector2 CellPosition(int rowIndex, int columnIndex);

    /// <summary>Sizes the model's viewport for exactly that many rows and columns and returns the size.</summary>
    Vector2 SetMatrix(int rowSize, int columnSize);
}

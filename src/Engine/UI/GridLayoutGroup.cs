/*
 * Places the children of a layout group in equal cells, row by row or column by column from a
 * chosen corner. The two calculate methods turn the child count and the constraint into a wanted
 * width and height, and the two set methods write to the children. Horizontal work has to come
 * before vertical: a flexible grid derives its row count from the rectangle's width as it then
 * stands. Cell positions on both axes are written only in the vertical pass, since the column a
 * child lands in can depend on how many rows fit.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Lays its children out in a grid of equal cells, filling rows or columns from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private Axis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    /// <summary>Which axis fills first: rows (horizontal) or columns (vertical).</summary>
    public Axis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // The floor of 1 keeps the divisions by this count valid.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                break;
            default:
                minColumns = 1;
                // A flexible grid asks for a roughly square shape: 10 children prefer 4 columns,
                // while a single column is its minimum.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        // Each column brings one spacing, and the last one is taken off again: 4 columns of 100
        // with spacing 10 and no padding give 110 * 4 - 10 = 430.
        SetLayoutInputForAxis(
            Padding.Horizontal + ((_cellSize.X + _spacing.X) * minColumns) - _spacing.X,
            Padding.Horizontal + ((_cellSize.X + _spacing.X) * preferredColumns) - _spacing.X,
            -1,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, CellsThatFit(0)),
        };
        var height = Padding.Vertical + ((_cellSize.Y + _spacing.Y) * rows) - _spacing.Y;
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren)
        {
            // Settles the width only; the offset is worked out from the child's present position,
            // and SetLayoutVertical replaces it with the cell's.
            SetChildAlongAxis(child, 0, child.AnchoredPosition.X - (child.SizeDelta.X * child.Pivot.X), _cellSize.X);
        }
    }

    public override void SetLayoutVertical()
    {
        var count = RectChildren.Count;
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = CellsThatFit(0);
                rows = CellsThatFit(1);
                break;
        }

        var perMainAxis = _startAxis == Axis.Horizontal ? columns : rows;
        // Alignment uses the cells really occupied, not all that fit. With room for 4 by 3 and 5
        // children, filling rows occupies 4 columns and 2 rows, filling columns 2 columns and 3
        // rows. The inner maximum of 1 keeps the clamp's bounds valid without children.
        var usedColumns = _startAxis == Axis.Horizontal ? Math.Clamp(columns, 1, Math.Max(1, count)) : Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, perMainAxis)));
        var usedRows = _startAxis == Axis.Horizontal ? Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perMainAxis))) : Math.Clamp(rows, 1, Math.Max(1, count));
        var required = new Vector2(
            (usedColumns * _cellSize.X) + ((usedColumns - 1) * _spacing.X),
            (usedRows * _cellSize.Y) + ((usedRows - 1) * _spacing.Y));
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            var column = _startAxis == Axis.Horizontal ? i % perMainAxis : i / perMainAxis;
            var row = _startAxis == Axis.Horizontal ? i / perMainAxis : i % perMainAxis;
            // Relies on the order of GridCorner: odd values are the right corners, and 2 and 3 the
            // lower ones. Mirroring within the used cells sends column 0 of 4 to column 3.
            if ((int)_startCorner % 2 == 1)
            {
                column = usedColumns - 1 - column;
            }

            if ((int)_startCorner / 2 == 1)
            {
                row = usedRows - 1 - row;
            }

            SetChildAlongAxis(RectChildren[i], 0, start.X + ((_cellSize.X + _spacing.X) * column), _cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + ((_cellSize.Y + _spacing.Y) * row), _cellSize.Y);
        }
    }

    /// <summary>
    /// Rounds up, so 5 children in rows of 4 need 2 rows. The guard matters for an empty grid,
    /// where the cells per line can be 0.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    // How many cells fit along an axis of the group's rectangle; at least one.
    private int CellsThatFit(int axis)
    {
        var step = _cellSize[axis] + _spacing[axis];
        if (step <= 0)
        {
            // No finite count applies when cells do not advance; SetLayoutVertical clamps this to
            // the children present.
            return int.MaxValue;
        }

        var inner = RectTransform.Rect.Size[axis] - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        // One spacing is added because n cells have only n - 1 gaps: 430 wide with cells of 100
        // and spacing 10 gives 440 / 110 = 4. The 0.001 stops float rounding from losing a cell
        // that fits exactly.
        return Math.Max(1, (int)MathF.Floor((inner + _spacing[axis] + 0.001f) / step));
    }
}

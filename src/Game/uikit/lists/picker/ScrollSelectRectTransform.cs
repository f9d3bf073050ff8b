using Engine.UI;
using Sulvex.Components;

namespace Sulvex;

/// <summary>A cell of a scroll-select picker: its data index, its slot in the ring of cells and whether it is the selected one.</summary>
public class ScrollSelectRectTransform : IndexedRectTransform
{
    /// <summary>The data index of a newly created cell.</summary>
    public const int InvalidIndex = -999;

    private readonly IScrollSelectCell? _scrollSelectCell;
    private bool _isSelected;

    public ScrollSelectRectTransform(int positionIndex, RectTransform transform)
        : base(InvalidIndex, transform)
    {
        PositionIndex = positionIndex;
        _scrollSelectCell = transform?.SceneObject.GetComponent<IScrollSelectCell>();
    }

    /// <summary>The cell's slot in the ring, 0 to the cell count − 1, in screen order along the axis.</summary>
    public int PositionIndex { get; set; }

    /// <summary>Whether the cell is the selected one; also told to the cell's component.</summary>
    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            if (_scrollSelectCell is not null)
            {
                _scrollSelectCell.IsSelected = value;
            }
        }
    }

    /// <summary>Tells the cell's component its data index.</summary>
    public void UpdateScrollSelectCellIndex()
    {
        if (_scrollSelectCell is not null)
        {
            _scrollSelectCell.CellIndex = Index;
        }
    }
}

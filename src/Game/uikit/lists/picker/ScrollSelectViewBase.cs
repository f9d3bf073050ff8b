using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Delegatable;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A one-axis recycled list whose cells snap so that one of them, the selected cell, rests at a fixed place.</summary>
/// <remarks>
/// The input proxy must be set before the view's object first becomes active. A screen reads <see cref="SelectedCellIndex"/>,
/// listens to <see cref="OnSelect"/>, <see cref="OnDeselect"/> and <see cref="OnAdjustComplete"/> (each executed with
/// (cell object, data index)) and binds cells through the update-cell event. Main thread only.
/// </remarks>
public abstract partial class ScrollSelectViewBase : VirtualCollectionView<IScrollSelectLayout>
{
    /// <summary>How far a fling is taken to carry per unit of velocity: 2/9 of a second.</summary>
    public const float DefaultVelocityToAdjustCoefficient = 2f / 9f;

    private readonly DelegatableList _onSelect = new();
    private readonly DelegatableList _onDeselect = new();
    private readonly DelegatableList _onAdjustComplete = new();
    private Scrollbar? _cachedScrollBar;
    private ScrollSelectViewScrollBarInputProxy? _scrollBarInputProxy;
    private Action<ScrollSelectRectTransform, int>? _updateCellIndexCallback;
    private bool _isInitialized;

    /// <summary>Whether the picker's items end at both ends or repeat endlessly.</summary>
    public enum ScrollSelectLoopType
    {
        None = 0,
        Loop = 1,
    }

    /// <summary>The snap transition; without one the picker never snaps.</summary>
    public ScrollSelectViewTransition? Transition { get; set; }

    /// <summary>The pointer input proxy; required.</summary>
    public ScrollSelectViewInputProxy? InputProxy { get; set; }

    /// <summary>Switched off while a move started by <see cref="MoveByIndex"/> or <see cref="MoveByOffset"/> runs.</summary>
    public RaycastValidator? RaycastValidator { get; set; }

    public DelegatableList OnSelect => _onSelect;

    public DelegatableList OnDeselect => _onDeselect;

    public DelegatableList OnAdjustComplete => _onAdjustComplete;

    public ScrollSelectLoopType LoopType
    {
        get => Model.LoopType;
        set => Model.LoopType = value;
    }

    public float CellSize
    {
        get => Model.CellSize;
        set => Model.CellSize = value;
    }

    public Vector2 CellPivot => Model.CellPivot;

    public float Spacing
    {
        get => Model.Spacing;
        set => Model.Spacing = value;
    }

    public float SelectedCellPositionRate
    {
        get => Model.SelectedCellPositionRate;
        set => Model.SelectedCellPositionRate = value;
    }

    public int SelectedCellIndex => Model.SelectedCellIndex;

    public float SelectedCellHeadSpacing
    {
        get => Model.SelectedCellHeadSpacing;
        set => Model.SelectedCellHeadSpacing = value;
    }

    public float SelectedCellTailSpacing
    {
        get => Model.SelectedCellTailSpacing;
        set => Model.SelectedCellTailSpacing = value;
    }

    public override Vector2 ScrollOriginPoint => Model.ScrollOriginPoint;

    /// <summary>None: a picker has no header or footer.</summary>
    public override Vector2 HeaderFooterSize => Vector2.Zero;

    /// <inheritdoc cref="HeaderFooterSize"/>
    public override Vector2 HeaderSize => Vector2.Zero;

    /// <summary>The scroll rectangle's velocity along the axis.</summary>
    public abstract float Velocity { get; }

    public virtual float VelocityToAdjustCoefficient => DefaultVelocityToAdjustCoefficient;

    /// <summary>The scroll rectangle's scroll bar of the axis.</summary>
    public abstract Scrollbar? ScrollBar { get; set; }

    public virtual bool IsDraggingInputProxy => InputProxy is { IsDragging: true } || _scrollBarInputProxy is { IsDragging: true };

    /// <exception cref="NotImplementedException">Always: a picker finds its cells by slot, not by position.</exception>
    public override int CellIndex(Vector2 position) => throw new NotImplementedException("A scroll-select view has no cell index by position.");

    /// <summary>Hides the scroll bar of a looping picker and shows it again without loop, refits the content and selects the first item.</summary>
    public override void RelayoutAllCells()
    {
        if (_cachedScrollBar is { } bar)
        {
            if (LoopType == ScrollSelectLoopType.Loop && ScrollBar == bar)
            {
                ScrollBar = null;
                bar.SceneObject.SetActive(false);
            }
            else if (LoopType == ScrollSelectLoopType.None && ScrollBar is null)
            {
                ScrollBar = bar;
                bar.SceneObject.SetActive(true);
            }
        }

        Content.SizeDelta = ContentFitSizeDelta;
        RelayoutByIndex(0);
    }

    public virtual void RelayoutAllCells(bool isLoop)
    {
        Model.LoopType = isLoop ? ScrollSelectLoopType.Loop : ScrollSelectLoopType.None;
        RelayoutAllCells();
    }

    public override void MoveToOriginPoint() => RelayoutByIndex(0);

    /// <summary>Makes the ring of cells, binds every cell and raises the select event for the selected one.</summary>
    /// <exception cref="InvalidOperationException">The view has not been enabled yet.</exception>
    public override void FillCells(Func<SceneObject>? generator)
    {
        base.FillCells(generator);
        Model.UpdateCellIndex(UpdateCellIndexCallback, true);
        if (Model.SelectedCell is { } selected)
        {
            OnSelectCell(selected);
        }
    }

    public override void ClearAllCells()
    {
        StopAdjustTransition();
        ScrollRect.StopMovement();
        base.ClearAllCells();
    }

    public void AddSelectEvent(EventDelegate<SceneObject, int>.Callback callback) => _onSelect.Add(new VirtualCollectionUpdateDelegate(callback));

    public void AddDeselectEvent(EventDelegate<SceneObject, int>.Callback callback) => _onDeselect.Add(new VirtualCollectionUpdateDelegate(callback));

    public void AddAdjustCompleteEvent(EventDelegate<SceneObject, int>.Callback callback) =>
        _onAdjustComplete.Add(new VirtualCollectionUpdateDelegate(callback));

    /// <summary>Copies padding and viewport size into the model and refits the content; unlike a list it stays where it is.</summary>
    protected override void BatchSerializeField() => ApplySerializedFields();

    /// <summary>Only places the cell: data indexes are assigned by <see cref="UpdateCellIndex"/> alone.</summary>
    protected override void UpdateCell(IndexedRectTransform cell, int index) => UpdateCellTransform(cell);

    protected override void Awake()
    {
        var inputProxy = InputProxy ?? throw new InvalidOperationException($"[{GetType().Name}] {Name} has no input proxy.");
        Transition?.Init(Content, OnCompleteAdjust);
        inputProxy.Init(this);
        ScrollRect.MovementType = MovementType.Clamped;
        _cachedScrollBar = ScrollBar;
        if (_cachedScrollBar is { } bar)
        {
            _scrollBarInputProxy = bar.GetComponent<ScrollSelectViewScrollBarInputProxy>() ?? bar.SceneObject.AddComponent<ScrollSelectViewScrollBarInputProxy>();
            _scrollBarInputProxy.Init(this);
        }
    }

    protected override void OnEnable()
    {
        if (_isInitialized)
        {
            return;
        }

        BatchSerializeField();
        UpdateScrollingEnabled();
        CatchUpExistCells(null);
        _isInitialized = true;
        _updateCellIndexCallback = UpdateCellIndex;
    }

    protected override void OnDisable()
    {
        RelayoutMoveToCell();
        InputProxy?.Refresh();
        _scrollBarInputProxy?.Refresh();
    }

    /// <summary>Follows the scroll: deselects the old cell, re-binds the recycled cells, selects the new cell, and keeps a loop near its origin.</summary>
    protected override void LateUpdate()
    {
        RunReservedRequest();
        if (Model.SyncScrollPosition(ScrollPosition))
        {
            var previous = Model.UpdateSelectedCellIndex();
            if (previous is not null)
            {
                OnDeselectCell(previous);
            }

            Model.UpdateCellIndex(UpdateCellIndexCallback);
            foreach (var cell in Model.ManagedCells)
            {
                UpdateCellTransform(cell);
            }

            if (previous is not null && Model.SelectedCell is { } selected)
            {
                OnSelectCell(selected);
            }
        }

        if (!IsDraggingInputProxy && Model.HasManagedCells && VirtualCellCount > 0)
        {
            CorrectScrollPosition();
        }
    }

    /// <summary>The cell's slot in the ring: where it is placed, whatever item it shows.</summary>
    protected static int SlotOf(IndexedRectTransform cell) =>
        cell is ScrollSelectRectTransform scrollCell ? scrollCell.PositionIndex : throw new ArgumentException($"{cell} is not a cell of a scroll-select view.", nameof(cell));

    /// <summary>The distance of the slot's cell from the content's head edge: its ring place, the scroll since the last snap, the centring and the selected gaps.</summary>
    protected float CellPositionAlongAxis(int slot) =>
        Model.CellPosition(slot) + Model.GetOffsetScrollPosition() + Model.GetOffsetForShiftToCenter() + Model.GetSelectedSpacingOffset(slot);

    private Action<ScrollSelectRectTransform, int> UpdateCellIndexCallback =>
        _updateCellIndexCallback ?? throw new InvalidOperationException($"[{GetType().Name}] {Name} binds cells only after it was first enabled.");
}

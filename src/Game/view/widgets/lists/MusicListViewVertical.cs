using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex;
using Sulvex.Components;
using Sulvex.Delegatable;
using Sulvex.Tween;

namespace Tolvane.Extends;

/// <summary>
/// The song list: one row shown enlarged by an extra cell at a fixed place, a glide to the nearest row when the user
/// lets go, optional endless looping and jumps to a row.
/// </summary>
/// <remarks>
/// The object needs an <see cref="OperationScrollRect"/> for settling and looping. Before the first refresh the screen
/// sets both cell templates, the selected place and size and the row count; a looping list has four periods of rows,
/// which the screen maps back to its items modulo its own count.
/// </remarks>
public class MusicListViewVertical : TwoTemplateListViewVertical
{
    /// <summary>A scroll speed (units per second) above which the list does not settle.</summary>
    public const float FitingThreshold = 200f;

    private const float RowJumpSeconds = 0.1f;
    private const float GlideRate = 10f;

    private static readonly Vector2 CellAnchorMin = new(0f, 1f);
    private static readonly Vector2 CellAnchorMax = new(1f, 1f);

    private readonly DelegatableList _onUpdateSelectedCellDelegates = new();
    private readonly DelegatableList _onUpdateFocusCellDelegates = new();
    private readonly MusicListModelVertical _musicModel = new();
    private readonly Action<IndexedRectTransform, int> _updateCell;
    private readonly Action<IndexedRectTransform, int> _updateSelectedCell;
    private float _selectedPosition;
    private float _selectedCellSize = ListModelBase.DefaultCellSize;
    private IInstanceProvider<SceneObject>? _selectedCellProvider;
    private TweenSingle? _tween;
    private int _visibledCellCount;
    private (float, float, float, float, Padding, Vector2, float) _placement;

    public MusicListViewVertical()
    {
        _updateCell = UpdateCell;
        _updateSelectedCell = UpdateSelectedCell;
    }

    public override IListLayout Model => _musicModel;

    public float SelectedPosition
    {
        get => _musicModel.SelectedPosition;
        set => _musicModel.SelectedPosition = _selectedPosition = value;
    }

    public float SelectedCellSize
    {
        get => _musicModel.SelectedCellSize;
        set => _musicModel.SelectedCellSize = _selectedCellSize = value;
    }

    /// <summary>The selected cell's paddings; an editor value, copied to the model at the next field transfer.</summary>
    public Padding SelectedCellPadding { get; set; }

    /// <summary>The selected cell's pivot; an editor value, copied to the model at the next field transfer.</summary>
    public Vector2 SelectedCellPivot { get; set; } = ListModelBase.DefaultCellPivot;

    public int SelectedIndex => _musicModel.SelectedIndex;

    public bool IsScrollEnabled
    {
        get => ScrollRect.Enabled;
        set => ScrollRect.Enabled = value;
    }

    /// <summary>Whether the list rests on a row; each change to true raises <see cref="OnUpdateSelectedCellDelegates"/> once.</summary>
    public bool IsFitting { get; set; }

    public bool IsLoop { get; set; }

    /// <summary>Raised without arguments when the list has settled on a row.</summary>
    public DelegatableList OnUpdateSelectedCellDelegates => _onUpdateSelectedCellDelegates;

    /// <summary>Raised with (selected cell object, row) when the selected cell takes another row.</summary>
    public DelegatableList OnUpdateFocusCellDelegates => _onUpdateFocusCellDelegates;

    /// <summary>Makes the selected cell; a template-less provider is made and kept on first read.</summary>
    public virtual IInstanceProvider<SceneObject> SelectedCellProvider
    {
        get => _selectedCellProvider ??= new InstanceProvider<SceneObject>();
        set => _selectedCellProvider = value;
    }

    /// <summary>The row count; a looping list rounds it up past the visible count and keeps four periods of it.</summary>
    public override int VirtualCellCount
    {
        get => base.VirtualCellCount;
        set
        {
            if (value >= 1 && IsLoop)
            {
                var visible = _musicModel.VisibleCellCount(true);
                if (visible > value)
                {
                    value = ((visible / value) + 1) * value;
                }

                _visibledCellCount = value;
                base.VirtualCellCount = 4 * value;
                return;
            }

            _visibledCellCount = value;
            base.VirtualCellCount = value;
            UpdateScrollingEnabled();
        }
    }

    /// <summary>The number of distinct rows: one period when looping.</summary>
    public int VisibledCellCount => _visibledCellCount;

    public override Vector2 ScrollPosition
    {
        get
        {
            SlideContentPosition();
            return base.ScrollPosition;
        }
    }

    private bool IsJumping => _tween is not null;

    public override void UpdateScrollingEnabled() => ScrollRect.Vertical = _visibledCellCount > 1;

    /// <summary>Existing children of the content are never adopted as cells.</summary>
    public override bool CatchUpExistCells(Action<SceneObject>? errorCallback) => false;

    public override void RelayoutAllCells()
    {
        var size = _musicModel.ViewportSize;
        if (size.X < 0 || size.Y < 0)
        {
            return;
        }

        foreach (var cell in _musicModel.ManagedCells)
        {
            UpdateCellTransform(cell);
        }

        if (_musicModel.ManagedSelectedCell is { } selected)
        {
            UpdateSelectedCellTransform(selected);
        }

        UpdateScrollingEnabled();
        _musicModel.InvalidatePlacement();
    }

    /// <summary>The selected cell's anchored position: on the selected place, in content coordinates.</summary>
    public Vector2 SelectedCellPosition() => new(
        SelectedCellPivot.X * (SelectedCellPadding.Left - SelectedCellPadding.Right),
        (Content.Rect.Height * (1f - Content.Pivot.Y)) - _musicModel.SelectedCellPosition());

    /// <summary>Scales the selected cell by how near its row is, narrowing it by up to 6 % of the viewport's width.</summary>
    public void UpdateSelectedCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var scale = _musicModel.SelectedCellScale();
        var width = Viewport.Rect.Width;
        var padding = SelectedCellPadding;
        var sizeDelta = new Vector2(((0.85f + (0.15f * scale)) * width) - width - (padding.Left + padding.Right), scale * _selectedCellSize);
        Place(cell.RectTransform, SelectedCellPosition(), sizeDelta, SelectedCellPivot);
    }

    /// <summary>Places a row cell; only what changed is set.</summary>
    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var padding = _musicModel.Padding;
        Place(cell.RectTransform, CellPosition(cell.Index), new Vector2(-(padding.Left + padding.Right), _musicModel.CellSize), _musicModel.CellPivot);
    }

    public override void JumpByIndex(int index) => JumpByIndex(index, false);

    /// <summary>Puts row <paramref name="index"/> on the selected place, at once or at 0.1 s per row.</summary>
    public void JumpByIndex(int index, bool isAnimation)
    {
        ScrollRect.StopMovement();
        var target = _musicModel.FixedSelectedPositionByIndex(index);
        if (isAnimation)
        {
            var tween = new TweenSingle
            {
                EasingType = EasingType.EaseOut,
                Begin = Content.AnchoredPosition.Y,
                Final = target,
                Duration = Math.Abs(SelectedIndex - index) * RowJumpSeconds,
            };
            tween.OnUpdate(OnJumpUpdate);
            tween.OnComplete(OnJumpComplete);
            _tween = tween;
            tween.Start();
            return;
        }

        _tween?.Complete();
        Content.AnchoredPosition = new Vector2(0f, target);
        Settle();
        if (ScrollRect is OperationScrollRect { IsDrag: true } operation)
        {
            operation.ForceEndDrag();
        }
    }

    protected override IInstanceProvider<SceneObject> SecondCellProvider => SelectedCellProvider;

    /// <summary>Makes unassigned cells up to the kept-alive count and the selected cell once.</summary>
    protected override void AddMissingCells(Func<SceneObject> generator, Func<SceneObject> secondGenerator)
    {
        while (_musicModel.ManagedCells.Count < _musicModel.VisibleCellCount(true))
        {
            _musicModel.AddCell(ContentCells.PutUnder(Content, generator(), GetType().Name)).Index = -1;
        }

        _musicModel.ManagedSelectedCell ??= new IndexedRectTransform(-1, ContentCells.PutUnder(Content, secondGenerator(), GetType().Name));
    }

    /// <summary>Leaves every cell unassigned, so the next frame binds and announces them all.</summary>
    protected override void RebindAllCells()
    {
        UpdateScrollingEnabled();
        foreach (var cell in _musicModel.ManagedCells)
        {
            UpdateCell(cell, -1);
        }

        if (_musicModel.ManagedSelectedCell is { } selectedCell)
        {
            UpdateSelectedCell(selectedCell, -1);
        }
    }

    protected override void BatchSerializeField()
    {
        _musicModel.SelectedCellPadding = SelectedCellPadding;
        _musicModel.SelectedCellSize = _selectedCellSize;
        _musicModel.SelectedCellPivot = SelectedCellPivot;
        _musicModel.SelectedPosition = _selectedPosition;
        base.BatchSerializeField();
    }

    /// <summary>Binds a cell to a row; a cell that stays on its row is re-placed but not announced again.</summary>
    protected override void UpdateCell(IndexedRectTransform cell, int index)
    {
        var previous = cell.Index;
        cell.Index = index;
        UpdateCellTransform(cell);
        var active = index < base.VirtualCellCount;
        var cellObject = cell.RectTransform.SceneObject;
        if (cellObject.ActiveSelf != active)
        {
            cellObject.SetActive(active);
        }

        if (active && index != -1 && index != previous && OnUpdateCellDelegates.Count > 0)
        {
            CellEvents.Raise(OnUpdateCellDelegates, cellObject, index);
        }
    }

    /// <summary>Places the selected cell and announces a change of its row.</summary>
    protected virtual void UpdateSelectedCell(IndexedRectTransform cell, int index)
    {
        ArgumentNullException.ThrowIfNull(cell);
        UpdateSelectedCellTransform(cell);
        var cellObject = cell.RectTransform.SceneObject;
        if (!cellObject.ActiveSelf)
        {
            cellObject.SetActive(true);
        }

        if (_onUpdateFocusCellDelegates.Count > 0 && index != -1 && index != cell.Index)
        {
            CellEvents.Raise(_onUpdateFocusCellDelegates, cellObject, index);
        }

        cell.Index = index;
    }

    protected override void Update() => Fit();

    /// <summary>Replaces the base synchronisation entirely: a reserved refresh does not run here.</summary>
    protected override void LateUpdate()
    {
        var position = ScrollPosition;
        var placement = (Content.Rect.Height, Content.Pivot.Y, HeaderLength, Viewport.Rect.Width, SelectedCellPadding, SelectedCellPivot, _selectedCellSize);
        if (placement != _placement)
        {
            // What the view adds to the model's places changed, so every cell is placed again.
            _placement = placement;
            _musicModel.InvalidatePlacement();
        }

        _musicModel.SyncScrollPosition(position, _updateCell, _updateSelectedCell);
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 sizeDelta, Vector2 pivot) =>
        IndexedRectTransform.Place(rect, position, sizeDelta, pivot, CellAnchorMin, CellAnchorMax);

    private void OnJumpUpdate(ITween<float> tween)
    {
        ScrollRect.StopMovement();
        Content.AnchoredPosition = new Vector2(0f, tween.Value);
    }

    private void OnJumpComplete(ITween<float> tween)
    {
        tween.Kill();
        if (ReferenceEquals(_tween, tween))
        {
            _tween = null;
        }
    }

    private void Settle()
    {
        if (IsFitting)
        {
            return;
        }

        IsFitting = true;
        if (_onUpdateSelectedCellDelegates.Count > 0)
        {
            _onUpdateSelectedCellDelegates.Execute();
        }
    }

    // Lets a released list glide to the nearest row at rate 10 per second once it is slower than the threshold.
    private void Fit()
    {
        if (_visibledCellCount < 2)
        {
            if (_visibledCellCount >= 1)
            {
                Settle();
            }

            return;
        }

        if (ScrollRect is not OperationScrollRect operation)
        {
            return;
        }

        if (operation.IsDrag || MathF.Abs(operation.Velocity.Y) > FitingThreshold || IsJumping)
        {
            IsFitting = false;
            return;
        }

        if (IsFitting)
        {
            return;
        }

        var target = _musicModel.FixedSelectedPosition();
        operation.Velocity *= 0.1f;
        var current = Content.AnchoredPosition.Y;
        var step = Time.DeltaTime * (current - target) * GlideRate;
        var settled = MathF.Abs(step) < 0.1f;
        Content.AnchoredPosition = new Vector2(0f, settled ? target : current - step);
        if (!settled)
        {
            return;
        }

        operation.Velocity = Vector2.Zero;
        IsFitting = true;
        if (_onUpdateSelectedCellDelegates.Count > 0 && base.VirtualCellCount > 0)
        {
            _onUpdateSelectedCellDelegates.Execute();
        }
    }

    // Keeps the content on its middle periods: one period further down near the top, one up near the end.
    private void SlideContentPosition()
    {
        if (!IsLoop || IsJumping || ScrollRect is not OperationScrollRect operation || operation.IsDrag)
        {
            return;
        }

        var period = (_musicModel.CellSize + _musicModel.Spacing) * _visibledCellCount;
        var local = Content.LocalPosition;
        if (local.Y < period)
        {
            local.Y += period;
            Content.LocalPosition = local;
        }

        if (_musicModel.ContentPreferredSize - local.Y - Viewport.Rect.Height < period)
        {
            local.Y -= period;
            Content.LocalPosition = local;
        }
    }
}

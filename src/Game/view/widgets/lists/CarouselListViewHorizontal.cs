using System.Numerics;
using Engine;
using Sulvex;
using Sulvex.Components;
using Sulvex.Delegatable;

namespace Tolvane.Extends;

/// <summary>
/// An endless paged carousel: it repeats its pages four times, glides to a page when released, announces the page as
/// soon as it reaches the centre, and moves by one page on previous and next.
/// </summary>
/// <remarks>The object needs an <see cref="OperationScrollRect"/>; screens see data indexes 0 … n − 1.</remarks>
public class CarouselListViewHorizontal : ListViewHorizontal
{
    /// <summary>A glide step (units) below which the carousel counts as settled.</summary>
    public const float FitingThreshold = 0.1f;

    /// <summary>A release speed (units per second) above which it moves a page on.</summary>
    public const float ScrollThreshold = 10f;

    private const float GlideRate = 10f;

    private readonly CarouselListModelHorizontal _carouselModel = new();
    private readonly DelegatableList _onUpdateSelectedCellDelegates = new();
    private readonly RepeatedCellBinder _binder = new();
    private readonly Action<IndexedRectTransform> _place;
    private int _realCount;
    private bool _isFitting;
    private int _targetIndex;
    private int _index;
    private bool _disableScroll;

    public CarouselListViewHorizontal() => _place = UpdateCellTransform;

    public override IListLayout Model => _carouselModel;

    /// <summary>The number of distinct pages; the base list holds four periods of them.</summary>
    public override int VirtualCellCount
    {
        get => _realCount;
        set
        {
            ScrollRect.Horizontal = true;
            _realCount = value;
            base.VirtualCellCount = 4 * value;
        }
    }

    /// <summary>The data index of the selected page.</summary>
    public int SelectIndex => _realCount == 0 ? 0 : _index % _realCount;

    /// <summary>The row the carousel is moving to.</summary>
    public int TargetIndex => _targetIndex;

    public bool IsFitting => _isFitting;

    public bool DisableScroll
    {
        get => _disableScroll;
        set
        {
            _disableScroll = value;
            ScrollRect.Horizontal = !value;
        }
    }

    /// <summary>Raised with the selected page's data index.</summary>
    public DelegatableList OnUpdateSelectedCellDelegates => _onUpdateSelectedCellDelegates;

    public override Vector2 ScrollPosition
    {
        get
        {
            SlideContentPosition();
            return base.ScrollPosition;
        }
    }

    private int RowCount => base.VirtualCellCount;

    public void ChangePrevCell() => ChangeCell(-1);

    public void ChangeNextCell() => ChangeCell(1);

    /// <summary>Moves to row <paramref name="index"/> at once, then lets the carousel settle and announce there.</summary>
    public override void JumpByIndex(int index)
    {
        base.JumpByIndex(index);
        _isFitting = false;
        _targetIndex = index;
    }

    public override void RefreshAllCells(Func<SceneObject>? cellProvider, bool hasPrefabChanged)
    {
        base.RefreshAllCells(cellProvider, hasPrefabChanged);
        if (_isFitting && _targetIndex == _index && _onUpdateSelectedCellDelegates.Count > 0 && RowCount > 0)
        {
            _onUpdateSelectedCellDelegates.Execute(_index % _realCount);
        }
    }

    public override void ClearAllCells()
    {
        base.ClearAllCells();
        _targetIndex = 0;
        _index = 0;
    }

    protected override void UpdateCell(IndexedRectTransform cell, int index) =>
        _binder.Bind(cell, index, RowCount, _realCount, OnUpdateCellDelegates, _place);

    /// <summary>Synchronises the cells, which wraps the content, then drives the glide and the selection.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        Glide();
    }

    private void Glide()
    {
        if (_realCount < 2 || _disableScroll || ScrollRect is not OperationScrollRect operation)
        {
            return;
        }

        if (operation.IsDrag)
        {
            _isFitting = false;
            return;
        }

        if (_isFitting)
        {
            return;
        }

        var width = Viewport.Rect.Width;
        var pivotX = _carouselModel.CellPivot.X;
        var x = Content.AnchoredPosition.X;
        var velocity = operation.Velocity.X;
        if (MathF.Abs(velocity) > ScrollThreshold)
        {
            var d = _carouselModel.CellPosition(_index) - (MathF.Abs(x) + (width * pivotX));
            if (!((velocity > 0 && d < 0) || (velocity < 0 && d > 0)))
            {
                _targetIndex = Math.Clamp(_targetIndex - Math.Sign(velocity), 0, RowCount);
            }
        }

        var centre = _carouselModel.CellIndex(MathF.Abs(x) + (width * pivotX));
        if (_targetIndex != _index && centre == _targetIndex)
        {
            _index = centre;
            if (_onUpdateSelectedCellDelegates.Count > 0 && RowCount > 0)
            {
                _onUpdateSelectedCellDelegates.Execute(_index % _realCount);
            }
        }

        operation.StopMovement();
        var target = _carouselModel.CellPosition(_targetIndex) - (width * pivotX);
        var step = Time.DeltaTime * (target + x) * GlideRate;
        _isFitting = MathF.Abs(step) < FitingThreshold;
        Content.AnchoredPosition = new Vector2(_isFitting ? -target : x - step, 0f);
    }

    private void ChangeCell(int by)
    {
        if (_disableScroll)
        {
            return;
        }

        _isFitting = false;
        _targetIndex += by;
    }

    // Keeps the content off its first and last periods, moving the target with it; the announced row is not shifted.
    private void SlideContentPosition()
    {
        if (ScrollRect is not OperationScrollRect operation || operation.IsDrag)
        {
            return;
        }

        var period = (Viewport.Rect.Width + _carouselModel.Spacing) * _realCount;
        var local = Content.LocalPosition;
        if (MathF.Abs(local.X) < period)
        {
            _targetIndex += _realCount;
            local.X -= period;
            Content.LocalPosition = local;
        }

        if (period > local.X + _carouselModel.ContentPreferredSize - Viewport.Rect.Width)
        {
            _targetIndex -= _realCount;
            local.X += period;
            Content.LocalPosition = local;
        }
    }
}

using System.Numerics;
using Sulvex;
using Engine;
using Sulvex.Components;
using Sulvex.Delegatable;

namespace Tolvane.Extends;

/// <summary>
/// A slot-machine strip: it runs by itself at a speed, ticks each time an item passes, and on request slows down to
/// stop with a chosen item centred after at least a number of items have passed.
/// </summary>
/// <remarks>The base list repeats the items at least three times and long enough for the visible cells to wrap unseen.</remarks>
public class RouletteListViewHorizontal : ListViewHorizontal
{
    private readonly RouletteListModelHorizontal _carouselModel = new();
    private readonly DelegatableList _onUpdateTransformCellDelegates = new();
    private readonly DelegatableList _onStopCellDelegates = new();
    private readonly DelegatableList _onChangeSelectedCellDelegates = new();
    private readonly RepeatedCellBinder _binder = new();
    private readonly Action<IndexedRectTransform> _place;
    private int _realCount;
    private bool _isPlaying;
    private float _speed;
    private float _totalDistance;
    private float _moveDistance;

    public RouletteListViewHorizontal()
    {
        _place = UpdateCellTransform;
        _carouselModel.Place = _place;
    }

    public override IListLayout Model => _carouselModel;

    /// <summary>Raised with (cell object, closeness to the centre 0 … 1) at every placement; a <see cref="TransformCellDelegate"/> takes it without boxing.</summary>
    public DelegatableList OnUpdateTransformCellDelegates => _onUpdateTransformCellDelegates;

    /// <summary>Raised without arguments once the strip has stopped.</summary>
    public DelegatableList OnStopCellDelegates => _onStopCellDelegates;

    /// <summary>Raised without arguments each time an item passes.</summary>
    public DelegatableList OnChangeSelectedCellDelegates => _onChangeSelectedCellDelegates;

    public bool IsPlaying => _isPlaying;

    /// <summary>Setting the number of distinct items makes the base rows k × items, k ≥ 3, at least four times the kept-alive cells.</summary>
    public override int VirtualCellCount
    {
        get => base.VirtualCellCount;
        set
        {
            _realCount = value;
            if (value < 1)
            {
                base.VirtualCellCount = value;
                return;
            }

            var needed = 4 * _carouselModel.VisibleCellCount(true);
            var repeats = Math.Max(3, (needed + value - 1) / value);
            base.VirtualCellCount = repeats * value;
        }
    }

    public override Vector2 ScrollPosition
    {
        get
        {
            SlideContentPosition();
            return base.ScrollPosition;
        }
    }

    private float Unit => _carouselModel.CellSize + _carouselModel.Spacing;

    /// <summary>Runs the strip freely at <paramref name="speed"/> units per second.</summary>
    public void Play(float speed)
    {
        _speed = speed;
        _isPlaying = true;
    }

    /// <summary>Plans the slowing run that ends with row <paramref name="index"/> centred after at least <paramref name="minSlideCellCount"/> items.</summary>
    public void Stop(int index, int minSlideCellCount)
    {
        var cell = CellPosition(index).X;
        var period = Unit * _realCount;
        var distance = (Content.AnchoredPosition.X - ((Viewport.Rect.Width * 0.5f) - cell)) % period;
        while (distance < Unit * minSlideCellCount)
        {
            distance += period;
        }

        _totalDistance = distance;
        _moveDistance = distance;
        _isPlaying = false;
    }

    /// <summary>Places the cell and announces how near the viewport's centre it is.</summary>
    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        base.UpdateCellTransform(cell);
        if (_onUpdateTransformCellDelegates.Count == 0)
        {
            return;
        }

        var width = Viewport.Rect.Width;
        var centre = MathF.Abs(Content.AnchoredPosition.X) + (0.5f * width);
        var closeness = Math.Clamp(1f - (2f * MathF.Abs(cell.RectTransform.AnchoredPosition.X - centre) / width), 0f, 1f);
        _onUpdateTransformCellDelegates.Execute<object?, float>(cell.RectTransform.SceneObject, closeness);
    }

    protected override void UpdateCell(IndexedRectTransform cell, int index) =>
        _binder.Bind(cell, index, base.VirtualCellCount, _realCount, OnUpdateCellDelegates, _place);

    protected override void Update()
    {
        if (_isPlaying)
        {
            Move(Time.DeltaTime * _speed);
            return;
        }

        if (_moveDistance <= 0f)
        {
            return;
        }

        var progress = _totalDistance <= 0f ? 1f : 1f - (_moveDistance / _totalDistance);
        var step = MathF.Max(1f, Time.DeltaTime * _speed * (1f - (progress * progress * progress * progress)));
        Move(MathF.Min(step, _moveDistance));
        _moveDistance = MathF.Max(0f, _moveDistance - step);
        if (_moveDistance <= 0f && _onStopCellDelegates.Count > 0)
        {
            _onStopCellDelegates.Execute();
        }
    }

    private void Move(float step)
    {
        var x = Content.AnchoredPosition.X;
        if (_realCount > 0 && _onChangeSelectedCellDelegates.Count > 0 && ItemAt(x) != ItemAt(x + step))
        {
            _onChangeSelectedCellDelegates.Execute();
        }

        Content.AnchoredPosition = new Vector2(x - step, 0f);
    }

    // The remainder keeps the dividend's sign, as the strip's positions are negative.
    private float ItemAt(float x) => MathF.Floor(x / Unit) % _realCount;

    // Keeps the visible cells off both ends of the strip by whole periods; a drag is not checked.
    private void SlideContentPosition()
    {
        if (_realCount == 0)
        {
            return;
        }

        var before = Unit * _carouselModel.VisibleCellCount(true);
        var period = Unit * _realCount;
        var shift = MathF.Max(1f, MathF.Ceiling(before / period)) * period;
        var local = Content.LocalPosition;
        if (before > MathF.Abs(local.X))
        {
            local.X -= shift;
            Content.LocalPosition = local;
        }

        if (before > _carouselModel.ContentPreferredSize - MathF.Abs(local.X))
        {
            local.X += shift;
            Content.LocalPosition = local;
        }
    }

    /// <summary>A typed entry of the placement event: (cell object, closeness).</summary>
    public sealed class TransformCellDelegate(EventDelegate<object?, float>.Callback callback) : EventDelegate<object?, float>(callback);
}

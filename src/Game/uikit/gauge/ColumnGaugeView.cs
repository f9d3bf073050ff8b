using System.Numerics;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A bar drawn by resizing a rectangle inside a full-size background rectangle.</summary>
public abstract class ColumnGaugeView : ColumnGaugeViewBase
{
    private readonly GaugeAxis _axis;
    private RectTransform? _fillRect;
    private int _fillOrigin;

    private protected ColumnGaugeView(GaugeAxis axis) => _axis = axis;

    public override Vector3 OriginPoint => _fillRect?.Position ?? Vector3.Zero;

    public override void InitView(object? fillTarget, int fillMethod, int fillOrigin)
    {
        Target = fillTarget as RectTransform;
        _fillOrigin = fillOrigin;
    }

    /// <summary>Puts both rectangles' pivots on the origin side, keeping their places, and the bar at the background's pivot.</summary>
    public virtual void InitView(RectTransform fillRect, object? fillTarget, int fillMethod, int fillOrigin)
    {
        ArgumentNullException.ThrowIfNull(fillRect);
        _fillRect = fillRect;
        InitView(fillTarget, fillMethod, fillOrigin);
        var pivot = _axis.GetPivot(fillOrigin);
        RectTransformUtils.SetPivot(fillRect, pivot, adjustPosition: true);
        if (Target is { } target)
        {
            RectTransformUtils.SetPivot(target, pivot, adjustPosition: true);
            target.LocalPosition = Vector3.Zero;
        }

        CalculatePoint(1f);
    }

    /// <summary>Resizes the bar to the value's part of the background; it grows away from the origin.</summary>
    public override void UpdateView(float value)
    {
        if (Target is { } target && _fillRect is { } fillRect)
        {
            RectTransformUtils.SetSize(target, _axis.Size(fillRect.Rect.Size, value), adjustPosition: false);
        }

        CalculateCurrentPoint(value);
    }

    public override void CalculatePoint(float value)
    {
        if (_fillRect is { } fillRect)
        {
            Distance = _axis.Distance(fillRect, _fillOrigin, Distance);
        }

        CalculateCurrentPoint(value);
    }

    public override void CalculateCurrentPoint(float value) => SetCurrentPoint(_axis.Point(OriginPoint, Distance, value));
}

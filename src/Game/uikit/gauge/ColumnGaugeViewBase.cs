using System.Numerics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A bar view: it also knows the world point of the bar's leading edge.</summary>
public abstract class ColumnGaugeViewBase : GaugeViewBase
{
    private Vector3 _currentPoint;
    private Vector3 _distance;

    /// <summary>The world point where the bar starts.</summary>
    public virtual Vector3 OriginPoint => Target?.Position ?? Vector3.Zero;

    /// <summary>The world point of a full bar's far end.</summary>
    public virtual Vector3 TerminatePoint => OriginPoint + _distance;

    /// <summary>The world point of the bar's leading edge at the last update.</summary>
    public virtual Vector3 CurrentPoint => _currentPoint;

    protected RectTransform? Target { get; set; }

    /// <summary>The travel from the origin to a full bar's far end, in world units.</summary>
    protected Vector3 Distance
    {
        get => _distance;
        set => _distance = value;
    }

    /// <summary>Measures the travel again from the bar's world bounds, then the leading edge.</summary>
    public abstract void CalculatePoint(float value);

    public abstract void CalculateCurrentPoint(float value);

    protected void SetCurrentPoint(Vector3 point) => _currentPoint = point;
}

using Engine.Events;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A gauge set by touching or dragging along its bar; a handle follows the bar's leading edge.</summary>
/// <remarks>It needs a bar view (fill method 0 or 1) and a button on which it registers its drag handlers.</remarks>
public class Slider : Gauge
{
    private ColumnGaugeViewBase? _columnView;

    /// <summary>The input source; must be set before creation.</summary>
    public BasicButton? Button { get; set; }

    /// <summary>The handle placed on the leading edge, or none.</summary>
    public RectTransform? Handle { get; set; }

    public override void UpdateView()
    {
        base.UpdateView();
        UpdateHandle();
    }

    /// <summary>Re-measures the travel from the bar's current world bounds and places the handle again.</summary>
    public void RecalculateView()
    {
        _columnView?.CalculatePoint(Value);
        UpdateHandle();
    }

    protected virtual void UpdateHandle()
    {
        if (Handle is not null && _columnView is not null)
        {
            Handle.Position = _columnView.CurrentPoint;
        }
    }

    protected virtual void OnInitDrag(PointerEventData eventData) => Value = GetValueFromEventData(eventData);

    protected virtual void OnBeginDrag(PointerEventData eventData) => Value = GetValueFromEventData(eventData);

    protected virtual void OnDrag(PointerEventData eventData) => Value = GetValueFromEventData(eventData);

    /// <summary>The pointer's place along the bar, from 0 at the origin to 1 at the far end.</summary>
    protected virtual float GetValueFromEventData(PointerEventData eventData)
    {
        if (_columnView is null)
        {
            return Value;
        }

        var p = PointerEventDataUtils.GetWorldPoint(eventData);
        var (o, t) = (_columnView.OriginPoint, _columnView.TerminatePoint);
        var value = Model.FillMethod == 1 ? (p.Y - o.Y) / (t.Y - o.Y) : (p.X - o.X) / (t.X - o.X);

        // A bar without travel (a centred origin) has no position to map; the value stays.
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : Value;
    }

    protected virtual void RegisterEvents()
    {
        if (Button is null)
        {
            throw new InvalidOperationException("A slider needs its button.");
        }

        Button.AddEvent(InputEventType.OnInitDrag, this, nameof(OnInitDrag), [null]);
        Button.AddEvent(InputEventType.OnBeginDrag, this, nameof(OnBeginDrag), [null]);
        Button.AddEvent(InputEventType.OnDrag, this, nameof(OnDrag), [null]);
    }

    protected override void CreateView()
    {
        base.CreateView();
        _columnView = View as ColumnGaugeViewBase;
    }

    protected override void Awake()
    {
        base.Awake();
        RegisterEvents();
    }
}

using Engine.UI;

namespace Sulvex.Components;

/// <summary>A dial: an image filled radially.</summary>
public class RadialGaugeView : GaugeViewBase
{
    private Image? _target;

    public override void InitView(object? fillTarget, int fillMethod, int fillOrigin)
    {
        _target = fillTarget as Image;
        FilledColumnGaugeView.SetFilled(_target, fillMethod, fillOrigin);
    }

    public override void UpdateView(float value)
    {
        if (_target is not null)
        {
            _target.FillAmount = value;
        }
    }
}

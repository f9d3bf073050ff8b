using System.Numerics;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A bar drawn as an image's fill amount.</summary>
public abstract class FilledColumnGaugeView : ColumnGaugeViewBase
{
    private readonly GaugeAxis _axis;
    private Image? _target;

    private protected FilledColumnGaugeView(GaugeAxis axis) => _axis = axis;

    public override Vector3 OriginPoint => Target?.Position ?? Vector3.Zero;

    public override void InitView(object? fillTarget, int fillMethod, int fillOrigin)
    {
        _target = fillTarget as Image;
        SetFilled(_target, fillMethod, fillOrigin);
        Target = _target?.RectTransform;
        if (Target is { } rect)
        {
            RectTransformUtils.SetPivot(rect, _axis.GetPivot(fillOrigin), adjustPosition: true);
        }

        CalculatePoint(1f);
    }

    public override void UpdateView(float value)
    {
        if (_target is not null)
        {
            _target.FillAmount = value;
        }

        CalculateCurrentPoint(value);
    }

    public override void CalculatePoint(float value)
    {
        if (Target is { } rect && _target is not null)
        {
            Distance = _axis.Distance(rect, _target.FillOrigin, Distance);
        }

        CalculateCurrentPoint(value);
    }

    public override void CalculateCurrentPoint(float value) => SetCurrentPoint(_axis.Point(OriginPoint, Distance, value));

    /// <summary>Makes the image draw filled with the method and origin.</summary>
    internal static void SetFilled(Image? image, int fillMethod, int fillOrigin)
    {
        if (image is null)
        {
            return;
        }

        image.Type = ImageType.Filled;
        image.FillMethod = (FillMethod)fillMethod;
        image.FillOrigin = fillOrigin;
    }
}

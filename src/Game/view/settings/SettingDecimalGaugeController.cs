using System.Globalization;
using Tolvane.Extends;

namespace Tolvane.View.Settings;

/// <summary>A gauge of values with one decimal: ten steps a unit, and every value that crosses it is in tenths.</summary>
/// <remarks>Main thread only. The plus and minus buttons move by the stride of a custom-stride slider; with any other slider they do not move.</remarks>
public class SettingDecimalGaugeController : SettingGaugeController
{
    /// <summary>Steps a unit.</summary>
    public int Precision { get; } = 10;

    /// <summary>The step count: the range in units times the precision.</summary>
    public int GaugeRange { get; private set; }

    /// <summary>The steps one plus or minus press moves; 0 until set up with a custom-stride slider.</summary>
    public int MultipliedStride { get; private set; }

    /// <summary>
    /// Sets up <paramref name="range"/> units from <paramref name="min"/>, both in whole units, at <paramref name="defaultValue"/> in tenths;
    /// <paramref name="stride"/> is the press width in units.
    /// </summary>
    public void Setup(int range, int min, int defaultValue, float stride, Action<int>? onValueChanged, Action? onReleased, Action? onClick)
    {
        GaugeRange = range * Precision;
        Setup(GaugeRange, min, defaultValue, onValueChanged, onReleased, onClick);
        if (Gauge is CustomStrideSlider slider)
        {
            MultipliedStride = (int)Math.Round(Precision * stride, MidpointRounding.ToEven);
            slider.Stride = MultipliedStride;
        }
    }

    /// <inheritdoc/>
    public override void SetValue(int value) => MoveTo(value - (ValueMin * Precision));

    /// <inheritdoc/>
    public override void OnChangedStep(int step) => Report(step + (ValueMin * Precision), step);

    /// <inheritdoc/>
    public override void Increment() => Step(MultipliedStride);

    /// <inheritdoc/>
    public override void Decrement() => Step(-MultipliedStride);

    /// <inheritdoc/>
    public override void UpdateLabal() =>
        ValueLabel?.Text = (((float)GaugeValue / Precision) + ValueMin).ToString(CultureInfo.CurrentCulture);
}

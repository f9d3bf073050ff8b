using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>A stepped slider that moves only in whole multiples of <see cref="Stride"/> steps.</summary>
/// <remarks>A drag short of a whole stride leaves the slider where it is; a longer one moves it by the whole strides
/// toward the target, never past it.</remarks>
public sealed class CustomStrideSlider : Slider
{
    private int _stride = 1;

    /// <summary>The steps of one move; a value below 1 is ignored.</summary>
    public int Stride
    {
        get => _stride;
        set
        {
            if (value >= 1)
            {
                _stride = value;
            }
        }
    }

    /// <inheritdoc/>
    public override float Value
    {
        get => base.Value;
        set
        {
            if (Model.Steps != 0)
            {
                var current = CurrentStep;
                var target = Model.GetStepFromValue(value);
                if (CurrentStepLimiter is { } stepLimiter)
                {
                    target = stepLimiter(Model.Steps, current, target);
                }

                if (target == current || Math.Abs(target - current) < _stride)
                {
                    return;
                }

                ApplyStep(current + ((target - current) / _stride * _stride));
                return;
            }

            if (ValueLimiter is { } valueLimiter)
            {
                value = valueLimiter(base.Value, value);
            }

            if (Math.Abs(value - base.Value) < 1e-6f)
            {
                return;
            }

            Apply(value);
        }
    }
}

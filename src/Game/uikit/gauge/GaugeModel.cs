namespace Sulvex.Components;

/// <summary>A gauge's shape: its number of steps (0 is continuous) and how it is filled.</summary>
[Serializable]
public sealed class GaugeModel
{
    /// <summary>Returned by the step conversions of a model without steps.</summary>
    public const int FailedValue = -1;

    private int _steps;

    public int Steps
    {
        get => _steps;
        set => _steps = Math.Max(value, 0);
    }

    /// <summary>The image fill method: 0 horizontal, 1 vertical, 2 to 4 radial.</summary>
    public int FillMethod { get; set; }

    public FillTargetComponent FillTarget { get; set; }

    /// <summary>Where the fill starts, as the image fill origin of the fill method.</summary>
    public int FillOrigin { get; set; }

    public float StepValue => 1f / _steps;

    /// <summary>The step nearest to the value; a tie goes to the higher step.</summary>
    public static int GetStepFromValue(float value, int steps)
    {
        var a = 1f / steps;
        var best = (int)MathF.Round(value / a);
        var d = MathF.Abs(value - (a * best));
        var b = best;
        if (b - 1 >= 0 && MathF.Abs(value - (a * (b - 1))) < d)
        {
            best = b - 1;
            d = MathF.Abs(value - (a * best));
        }

        if (b + 1 <= steps && MathF.Abs(value - (a * (b + 1))) <= d)
        {
            best = b + 1;
        }

        return best;
    }

    /// <summary>The value of a step (clamped to the steps); the last step is exactly 1.</summary>
    public static float GetValueFromStep(int step, int steps)
    {
        step = Math.Clamp(step, 0, Math.Max(steps, 0));
        return step == steps ? 1f : 1f / steps * step;
    }

    public int GetStepFromValue(float value) => _steps == 0 ? FailedValue : GetStepFromValue(Math.Clamp(value, 0f, 1f), _steps);

    public float GetValueFromStep(int step) => _steps == 0 ? FailedValue : GetValueFromStep(step, _steps);
}

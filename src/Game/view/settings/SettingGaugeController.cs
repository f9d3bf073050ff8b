using System.Globalization;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Settings;

/// <summary>A stepped gauge with optional plus and minus buttons and a value label; values cross it as whole numbers from a minimum.</summary>
/// <remarks>Main thread only. Until <see cref="Setup"/> runs the gauge has no steps, so every value clamps to 0.</remarks>
public class SettingGaugeController : ViewBase
{
    private Action<int>? _onValueChangedCallback;
    private Action? _onReleasedCallback;
    private Action? _onClickCallback;

    /// <summary>The stepped slider; editor-set.</summary>
    public Slider? Gauge { get; set; }

    public SimpleButton? PlusButton { get; set; }

    public SimpleButton? MinusButton { get; set; }

    public Label? ValueLabel { get; set; }

    /// <summary>The current step, 0 to the step count.</summary>
    public int GaugeValue { get; protected set; }

    /// <summary>The step count.</summary>
    protected int Range { get; private set; }

    /// <summary>The value at step 0.</summary>
    protected int ValueMin { get; private set; }

    /// <summary>Takes the step count, the minimum and the handlers (each may be absent), then moves to the value.</summary>
    public void Setup(int range, int min, int defaultValue, Action<int>? onValueChanged, Action? onReleased, Action? onClick)
    {
        if (Gauge is { } gauge)
        {
            gauge.Steps = range;
        }

        (Range, ValueMin) = (range, min);
        (_onValueChangedCallback, _onReleasedCallback, _onClickCallback) = (onValueChanged, onReleased, onClick);
        SetValue(defaultValue);
    }

    /// <summary>Moves the gauge to the value, clamped to its ends, without user action.</summary>
    public virtual void SetValue(int value) => MoveTo(value - ValueMin);

    /// <summary>Reports the value of a new step, then shows it.</summary>
    public virtual void OnChangedStep(int step) => Report(step + ValueMin, step);

    public virtual void Increment() => Step(1);

    public virtual void Decrement() => Step(-1);

    /// <summary>Shows the current value, if there is a label.</summary>
    public virtual void UpdateLabal() => ValueLabel?.Text = (ValueMin + GaugeValue).ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves to the step, clamped to the ends, and shows it.</summary>
    protected void MoveTo(int step)
    {
        GaugeValue = Math.Clamp(step, 0, Range);
        MoveGauge();
        UpdateLabal();
    }

    /// <summary>Hands the value of a new step to the handler, then shows the step.</summary>
    protected void Report(int value, int step)
    {
        _onValueChangedCallback?.Invoke(value);
        GaugeValue = step;
        UpdateLabal();
    }

    /// <summary>Plays the button sound, then moves by <paramref name="steps"/>, clamped to the ends.</summary>
    protected void Step(int steps)
    {
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
        GaugeValue = Math.Clamp(GaugeValue + steps, 0, Range);
        MoveGauge();
    }

    /// <summary>Puts the slider at the current step; the slider reports a change back through <see cref="OnChangedStep"/>.</summary>
    private void MoveGauge() => Gauge?.CurrentStep = GaugeValue;

    protected override void OnAwake()
    {
        Gauge?.AddStepChangedEvent(OnChangedStep);
        Gauge?.Button?.AddEvent(InputEventType.OnRelease, () => _onReleasedCallback?.Invoke());
        PlusButton?.AddEvent(InputEventType.OnClick, () => Press(Increment));
        MinusButton?.AddEvent(InputEventType.OnClick, () => Press(Decrement));
    }

    private void Press(Action move)
    {
        move();
        _onClickCallback?.Invoke();
    }
}

using Sulvex.Components;

namespace Tolvane.View.Common.Stepper;

/// <summary>A minus/plus picker of an integer within a range, with optional jump-to-minimum and jump-to-maximum buttons.</summary>
/// <remarks>Holding minus or plus repeats the step through the button's key repeat; at a bound the button stops being
/// clickable and the value stays.</remarks>
public sealed class Stepper : ViewBase
{
    private int _min;
    private int _max;
    private int _currentValue;
    private Action<int>? _onValueChanged;
    private Action? _onValueMin;
    private Action? _onValueMax;

    public BasicButton? DecrementButton { get; set; }

    public BasicButton? IncrementButton { get; set; }

    public BasicButton? MinimizeButton { get; set; }

    public BasicButton? MaximizeButton { get; set; }

    public int Min => _min;

    public int Max => _max;

    /// <summary>The value held; setting it clamps it into the range and reports a change with the value now held.</summary>
    /// <exception cref="InvalidOperationException">The value changes before <see cref="Setup"/>.</exception>
    public int Value
    {
        get => _currentValue;
        set
        {
            var clamped = Clamp(value);
            if (clamped == _currentValue)
            {
                return;
            }

            var onValueChanged = _onValueChanged
                ?? throw new InvalidOperationException($"{nameof(Stepper)} {SceneObject.Name}: {nameof(Setup)} must run before the value changes.");
            _currentValue = clamped;
            RefreshButtonClickable();
            onValueChanged(_currentValue);
            if (_currentValue <= _min)
            {
                _onValueMin?.Invoke();
            }

            if (_currentValue >= _max)
            {
                _onValueMax?.Invoke();
            }
        }
    }

    /// <summary>Takes the range (either order) and the callbacks and wires the buttons.</summary>
    /// <exception cref="InvalidOperationException">The decrement or increment button is missing.</exception>
    public void Setup(int min, int max, int initialValue, Action<int> onValueChanged, Action? onValueMin = null, Action? onValueMax = null)
    {
        ArgumentNullException.ThrowIfNull(onValueChanged);
        var decrement = DecrementButton ?? throw MissingButton(nameof(DecrementButton));
        var increment = IncrementButton ?? throw MissingButton(nameof(IncrementButton));

        // The start value is clamped with the bounds as given, before they are put in order.
        _currentValue = initialValue < min ? min : initialValue > max ? max : initialValue;
        (_min, _max) = min <= max ? (min, max) : (max, min);
        _onValueChanged = onValueChanged;
        _onValueMin = onValueMin;
        _onValueMax = onValueMax;
        decrement.AddEvent(InputEventType.OnClick, Decrement);
        decrement.AddEvent(InputEventType.OnKeyRepeat, Decrement);
        increment.AddEvent(InputEventType.OnClick, Increment);
        increment.AddEvent(InputEventType.OnKeyRepeat, Increment);
        MinimizeButton?.AddEvent(InputEventType.OnClick, Minimize);
        MaximizeButton?.AddEvent(InputEventType.OnClick, Maximize);
        RefreshButtonClickable();
    }

    /// <summary>Takes new bounds as given, moving the value inside them (with its callbacks) when it lies outside.</summary>
    public void UpdateRange(int min, int max)
    {
        _min = min;
        _max = max;
        if (_currentValue < min || _currentValue > max)
        {
            Value = _currentValue;
        }

        RefreshButtonClickable();
    }

    public void Decrement() => Value = _currentValue - 1;

    public void Increment() => Value = _currentValue + 1;

    public void Minimize() => Value = _min;

    public void Maximize() => Value = _max;

    /// <summary>Minus and minimum are clickable above the minimum, plus and maximum below the maximum.</summary>
    public void RefreshButtonClickable()
    {
        var canDecrease = _min < _currentValue;
        var canIncrease = _currentValue < _max;
        SetClickable(DecrementButton, canDecrease);
        SetClickable(MinimizeButton, canDecrease);
        SetClickable(IncrementButton, canIncrease);
        SetClickable(MaximizeButton, canIncrease);
    }

    private static void SetClickable(BasicButton? button, bool clickable)
    {
        if (button is not null)
        {
            button.Clickable = clickable;
        }
    }

    private int Clamp(int value) => value < _min ? _min : value > _max ? _max : value;

    private InvalidOperationException MissingButton(string name) =>
        new($"{nameof(Stepper)} {SceneObject.Name}: {name} is not set.");
}

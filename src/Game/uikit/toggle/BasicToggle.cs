using Engine;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>An on/off state with value-changed handlers and an optional validator that may refuse a change.</summary>
public class BasicToggle : Component
{
    private readonly DelegatableList _onValueChangedDelegates = new();
    private bool _isOn = true;

    /// <summary>A component implementing <see cref="IToggleValueChangeValidator"/> that becomes the validator on creation.</summary>
    public Component? ValueChangeValidationTarget { get; set; }

    /// <summary>Setting a new state asks the validator, then runs the handlers with the new state.</summary>
    public virtual bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value || (ValueChangeValidator is { } validator && !validator(this, value)))
            {
                return;
            }

            _isOn = value;
            OnUpdateIsOn();
            if (_onValueChangedDelegates.Count > 0)
            {
                _onValueChangedDelegates.Execute(value);
            }
        }
    }

    public virtual DelegatableList OnValueChangedDelegates => _onValueChangedDelegates;

    public virtual Func<BasicToggle, bool, bool>? ValueChangeValidator { get; set; }

    public virtual void AddEvent(ToggleDelegate.Callback callback) => _onValueChangedDelegates.Add(new ToggleDelegate(callback));

    /// <summary>Flips the state through the setter; reached from outside through a by-name binding.</summary>
    protected virtual void OnClick() => IsOn = !IsOn;

    protected virtual void OnUpdateIsOn()
    {
    }

    protected virtual void UpdateDisplay()
    {
    }

    protected override void Awake()
    {
        if (ValueChangeValidationTarget is IToggleValueChangeValidator validator)
        {
            ValueChangeValidator = validator.CanChangeValue;
        }
    }

    /// <summary>The typed adapter of a callable that takes the new state.</summary>
    public sealed class ToggleDelegate(ToggleDelegate.Callback callback) : EventDelegate<bool>(callback);
}

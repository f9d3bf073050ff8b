namespace Sulvex.Components;

/// <summary>A toggle shown as the tint of the button on its object: off shows the disabled tint.</summary>
/// <remarks>The button ignores this while it syncs its colour with its clickability.</remarks>
public class ColorToggle : BasicToggle
{
    private BasicButton? _button;

    protected override void OnUpdateIsOn() => UpdateDisplay();

    protected override void UpdateDisplay()
    {
        if (_button is not null)
        {
            _button.IsEnableColor = IsOn;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<BasicButton>();
        UpdateDisplay();
    }
}

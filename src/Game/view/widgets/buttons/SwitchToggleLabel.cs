using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Common;

/// <summary>A label that shows the on text or the off text of the slide switch on its object.</summary>
public class SwitchToggleLabel : ViewBase
{
    private ToggleSwitch? _toggle;

    /// <summary>The text shown while on.</summary>
    public LocalizedText? OnText { get; set; }

    /// <summary>The text shown while off.</summary>
    public LocalizedText? OffText { get; set; }

    /// <summary>The label that shows the text of the current state.</summary>
    public LocalizedText? ToggleText { get; set; }

    /// <summary>Sets the on and off texts and shows the one of the switch's state.</summary>
    public void SetText(string onText, string offText)
    {
        OnText?.Text = onText;
        OffText?.Text = offText;
        Copy(_toggle?.IsOn ?? GetComponent<ToggleSwitch>()?.IsOn ?? false);
    }

    protected override void OnStart()
    {
        if (OnText is null || OffText is null || ToggleText is null)
        {
            return;
        }

        _toggle = GetComponent<ToggleSwitch>();
        _toggle?.AddEvent(Copy);
        Copy(_toggle?.IsOn ?? false);
    }

    private void Copy(bool isOn)
    {
        if ((isOn ? OnText : OffText) is { } source && ToggleText is { } target)
        {
            target.Text = source.Text;
        }
    }
}

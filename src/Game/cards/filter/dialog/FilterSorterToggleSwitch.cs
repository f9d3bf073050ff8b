using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Common.Dialog;

/// <summary>An on/off switch with its title and detail, and the switch's own on and off labels.</summary>
public sealed class FilterSorterToggleSwitch : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _title;
    private LocalizedText? _detail;
    private ToggleSwitch? _toggleSwitch;
#pragma warning restore CS0649

    public bool IsOn
    {
        get => _toggleSwitch?.IsOn ?? false;
        set => _toggleSwitch?.IsOn = value;
    }

    public ToggleSwitch? Switch => _toggleSwitch;

    /// <summary>Attaches the callback before taking the choice's state, so a state unlike the template's runs it.</summary>
    public void Setup(string? title, string? detail, string? onText, string? offText, IFilterSorter cond, Action? onChangeValue)
    {
        ArgumentNullException.ThrowIfNull(cond);
        _title?.Text = title ?? string.Empty;
        _detail?.Text = detail ?? string.Empty;
        if (onChangeValue is not null)
        {
            _toggleSwitch?.AddEvent(_ => onChangeValue());
        }

        IsOn = cond.IsSelected;
        _toggleSwitch?.SceneObject.GetComponentInChildren<SwitchToggleLabel>(includeInactive: true)?.SetText(onText ?? string.Empty, offText ?? string.Empty);
    }
}

using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Common.Dialog;

/// <summary>The toggle of one choice: its label in the on and off looks, and the attribute or clear-status icon of the choice.</summary>
/// <remarks>
/// A tap on the button of the toggle's object flips it. Each icon set is an object whose children are its icons in order
/// (single references, so a copy of the toggle names its own icons); a set holds three icons or none.
/// </remarks>
public sealed class FilterSorterToggle : ViewBase
{
    private const int IconCount = 3;

#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _onText;
    private LocalizedText? _offText;
    private BasicToggle? _toggle;
    private SceneObject? _onAttribulteIcons;
    private SceneObject? _offAttribulteIcons;
    private SceneObject? _onLiveClearStatusIcons;
    private SceneObject? _offLiveClearStatusIcons;
#pragma warning restore CS0649

    private IFilterSorter? _data;

    public bool IsToggleOn
    {
        get => _toggle?.IsOn ?? false;
        set => _toggle?.IsOn = value;
    }

    /// <summary>The choice; null for the All toggle.</summary>
    public IFilterSorter? Data => _data;

    public BasicToggle? Toggle => _toggle;

    /// <summary>A shown copy of this template's object, not yet placed.</summary>
    public FilterSorterToggle CopyToggle()
    {
        var copy = SceneObject.Instantiate(SceneObject).GetComponent<FilterSorterToggle>()!;
        copy.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>The one-choice form: the validator decides each change.</summary>
    public void Setup(IFilterSorter data, Func<BasicToggle, bool, bool>? valueChangeValidator)
    {
        ArgumentNullException.ThrowIfNull(data);
        Keep(data, showName: true, takeSelection: true);
        if (valueChangeValidator is not null && _toggle is not null)
        {
            _toggle.ValueChangeValidator = valueChangeValidator;
        }

        SetupIcon(data);
    }

    /// <summary>The several-choice form: every change calls <paramref name="onChangeValue"/>.</summary>
    public void Setup(IFilterSorter data, Action? onChangeValue)
    {
        ArgumentNullException.ThrowIfNull(data);
        Keep(data, showName: true, takeSelection: true);
        AddCallback(onChangeValue);
        SetupIcon(data);
    }

    /// <summary>The series form: a series toggle keeps the template's labels, and only a select toggle takes the choice's state.</summary>
    public void Setup(IFilterSorter data, Action? onChangeValue, bool isSeries, bool isSelectToggle)
    {
        ArgumentNullException.ThrowIfNull(data);
        Keep(data, showName: !isSeries, takeSelection: isSelectToggle);
        AddCallback(onChangeValue);
        SetupIcon(data);
    }

    /// <summary>The All toggle: a label and a callback, no choice and no icons.</summary>
    public void Setup(string? name, Action? changeValue)
    {
        SetLabels(name);
        AddCallback(changeValue);
    }

    public void SetupIcon(IFilterSorter? data)
    {
        var attribute = data switch
        {
            CardFilterCondition card => (int)card.Condition,
            CardAttributeFilterCondition card => (int)card.Condition,
            LiveAttributeFilterCondition live => (int)live.Condition,
            _ => 0,
        };
        if (attribute is >= 1 and <= IconCount)
        {
            SetupAttributeIcon((LiveAttribute)attribute);
        }
        else if (data is LiveClearStatusFilterCondition clear)
        {
            SetupLiveClearStatusIcon(clear.Condition);
        }
    }

    public void SetupAttributeIcon(LiveAttribute attribute) =>
        Light(_onAttribulteIcons, _offAttribulteIcons, attribute switch
        {
            LiveAttribute.Attribute1 => 0,
            LiveAttribute.Attribute2 => 1,
            LiveAttribute.Attribute3 => 2,
            _ => -1,
        });

    public void SetupLiveClearStatusIcon(LiveClearStatusFilterCond clearStatus) =>
        Light(_onLiveClearStatusIcons, _offLiveClearStatusIcons, clearStatus switch
        {
            LiveClearStatusFilterCond.Clear => 0,
            LiveClearStatusFilterCond.FullCombo => 1,
            LiveClearStatusFilterCond.PerfectCombo => 2,
            _ => -1,
        });

    protected override void OnAwake() =>
        SceneObject.GetComponent<ButtonBase>()?.AddEvent(InputEventType.OnClick, () => IsToggleOn = !IsToggleOn);

    // A look without three icons keeps the template's drawing; one of two sets with three is enough to light them.
    private static void Light(SceneObject? on, SceneObject? off, int lit)
    {
        if (on?.Children.Count != IconCount && off?.Children.Count != IconCount)
        {
            return;
        }

        foreach (var set in new[] { on, off })
        {
            for (var i = 0; i < (set?.Children.Count ?? 0); i++)
            {
                set!.GetChild(i).SetActive(i == lit);
            }
        }
    }

    private void Keep(IFilterSorter data, bool showName, bool takeSelection)
    {
        _data = data;
        if (showName)
        {
            SetLabels(data.Name);
        }

        if (takeSelection)
        {
            IsToggleOn = data.IsSelected;
        }
    }

    private void SetLabels(string? name)
    {
        _onText?.Text = name ?? string.Empty;
        _offText?.Text = name ?? string.Empty;
    }

    // The wrapper is made only for a callback, so a rebinding without one allocates nothing.
    private void AddCallback(Action? callback)
    {
        if (callback is not null)
        {
            _toggle?.AddEvent(Ignoring(callback));
        }
    }

    private static BasicToggle.ToggleDelegate.Callback Ignoring(Action callback) => _ => callback();
}

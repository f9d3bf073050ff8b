/*
 * Keeps the All toggle and the choice toggles exclusive, so that after a change either All is on
 * or at least one choice is. Setup makes a toggle per choice and then the All toggle, wiring them
 * to OnChangeSingleToggle and OnChangeAllToggle, which each correct the other side.
 * GetToggleConditions reads only the resulting states, so no record of past taps is kept.
 */
using Engine;
using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>Several choices with an All toggle that stands for no restriction: All answers an empty list.</summary>
/// <remarks>Every toggle change runs these rules again, so the switches they make cascade to the final states stated here.</remarks>
public class PluralFilterSorterGroupViewImpl(SceneObject groupParent, IFilterSorterToggleProvider toggleProvider, IFilterSorterToggleProvider allToggleProvider)
    : IFilterSorterGroupViewImpl
{
    private const string AllTextKey = "ui_View_Common_DialogItem_FilterAndSorter_FilterSorterGroup_1";

    private FilterSorterToggle? _allToggle;

    /// <summary>
    /// Filled by Setup in the order of group.CondList, so OnChoices answers in that order too.
    /// </summary>
    public List<FilterSorterToggle> FilterSorterToggles { get; } = [];

    protected FilterSorterToggle? AllToggle => _allToggle;

    public virtual List<IFilterSorterCondition> GetToggleConditions() =>
        _allToggle is { IsToggleOn: true } ? [] : OnChoices();

    public virtual List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle)
    {
        ArgumentNullException.ThrowIfNull(group);
        Clear();
        foreach (var choice in group.CondList)
        {
            var toggle = toggleProvider.CreateToggle(choice);
            toggle.SceneObject.SetActive(true);
            toggle.SceneObject.SetParent(groupParent);
            toggle.Setup(choice, () => OnChangeSingleToggle(toggle));
            FilterSorterToggles.Add(toggle);
        }

        var all = allToggleProvider.CreateToggle(null);
        all.SceneObject.SetActive(true);
        all.SceneObject.SetParent(groupParent);
        all.Setup(LocaleDM.GetText("common", AllTextKey), OnChangeAllToggle);
        if (group.IsAllLast)
        {
            all.SceneObject.SetAsLastSibling();
        }
        else
        {
            all.SceneObject.SetAsFirstSibling();
        }

        // The field is set before the state because OnChangeAllToggle does nothing while it is
        // null. All starts on only when no choice toggle is on.
        _allToggle = all;
        all.IsToggleOn = !AnyOn();
        return null;
    }

    public virtual void Close() => Clear();

    public void Reset()
    {
        FilterSorterToggles.ForEach(toggle => toggle.IsToggleOn = false);
        _allToggle?.IsToggleOn = true;
    }

    public void Clear()
    {
        _allToggle?.SceneObject.Destroy();
        _allToggle = null;
    }

    public void SetFrameWidth(float width) => throw new NotImplementedException("A group of several choices has no frame width.");

    public virtual void OnChangeSingleToggle(FilterSorterToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        // The choice is already on when All goes off, so OnChangeAllToggle finds a choice on and
        // does not switch All back.
        if (toggle.IsToggleOn && _allToggle is { IsToggleOn: true } all)
        {
            all.IsToggleOn = false;
        }

        // Switching off the last choice brings All back.
        if (!AnyOn())
        {
            _allToggle?.IsToggleOn = true;
        }
    }

    public void OnChangeAllToggle()
    {
        if (_allToggle is not { } all)
        {
            return;
        }

        if (all.IsToggleOn)
        {
            FilterSorterToggles.ForEach(toggle => toggle.IsToggleOn = false);
        }
        else if (!AnyOn())
        {
            // All was on alone and was switched off; it goes straight back on, so it gives way
            // only to a choice.
            all.IsToggleOn = true;
        }
    }

    protected bool AnyOn() => FilterSorterToggles.Exists(toggle => toggle.IsToggleOn);

    protected List<IFilterSorterCondition> OnChoices() =>
        [.. FilterSorterToggles.Where(toggle => toggle.IsToggleOn).Select(toggle => (IFilterSorterCondition)toggle.Data!)];
}

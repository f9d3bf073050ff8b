/*
 * Adds one check to the plural rules, CollapseWhenAllOn, which runs after set-up and after each
 * single-toggle change, once the inherited rules have settled the All toggle.
 */
using Engine;
using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>Several choices whose All toggle answers every choice; choosing the last missing choice collapses the group to All.</summary>
public sealed class MultipleFilterSorterGroupViewImpl(SceneObject groupParent, IFilterSorterToggleProvider toggleProvider, IFilterSorterToggleProvider allToggleProvider)
    : PluralFilterSorterGroupViewImpl(groupParent, toggleProvider, allToggleProvider)
{
    public override List<IFilterSorterCondition> GetToggleConditions() =>
        AllToggle is { IsToggleOn: true } ? [.. FilterSorterToggles.Select(toggle => (IFilterSorterCondition)toggle.Data!)] : OnChoices();

    public override List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle)
    {
        var made = base.Setup(group, layoutIgnoreFirstToggle);
        CollapseWhenAllOn();
        return made;
    }

    public override void OnChangeSingleToggle(FilterSorterToggle toggle)
    {
        base.OnChangeSingleToggle(toggle);
        CollapseWhenAllOn();
    }

    private void CollapseWhenAllOn()
    {
        // The count is checked because TrueForAll is true for an empty list; a group of one choice
        // collapses as soon as it is chosen.
        if (FilterSorterToggles.Count > 0 && FilterSorterToggles.TrueForAll(toggle => toggle.IsToggleOn))
        {
            // With three choices on, the third to go off leaves none on, so the inherited rule
            // already brings All back before the next line asks for it.
            FilterSorterToggles.ForEach(toggle => toggle.IsToggleOn = false);
            AllToggle?.IsToggleOn = true;
        }
    }
}

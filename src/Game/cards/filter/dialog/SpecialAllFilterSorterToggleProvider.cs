using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>All choices and the All toggle get the fixed look; every other choice the normal one.</summary>
public sealed class SpecialAllFilterSorterToggleProvider(FilterSorterToggle normalToggleTemplate, FilterSorterToggle allToggleTemplate) : IFilterSorterToggleProvider
{
    /// <summary>Whether the choice is the All member of the card, card-attribute or story-event-time kinds (any year).</summary>
    public static bool IsAll(IFilterSorter? filterSorter) => filterSorter switch
    {
        CardFilterCondition card => card.Condition == CardFilterCond.All,
        CardAttributeFilterCondition attribute => attribute.Condition == CardAttributeFilterCond.All,
        StoryEventTimeFilterCondition time => time.Condition == StoryEventTimeFilterCond.All,
        _ => false,
    };

    public FilterSorterToggle CreateToggle(IFilterSorter? filterSorter) =>
        (filterSorter is null || IsAll(filterSorter) ? allToggleTemplate : normalToggleTemplate).CopyToggle();
}

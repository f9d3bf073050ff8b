using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>A node of the story-event series accordion: a primary series, a secondary series or a secondary series' banners.</summary>
/// <remarks>The two flags only go from false to true.</remarks>
public sealed class StoryEventFilterAccordionNode(AccordionListMainCell mainCellPrefab, AccordionListChildAreaCell? childAreaCellPrefab, bool isDefaultExpand)
    : AccordionListNode(mainCellPrefab, childAreaCellPrefab, null, isDefaultExpand)
{
    public int SeriesId { get; set; }

    public bool IsSetFilterSorterToggle { get; set; }

    public bool IsCreateBannerImage { get; set; }

    public bool IsSelected { get; set; }

    public string? SeriesTitle { get; set; }

    public IFilterSorter? Cond { get; set; }
}

namespace Tolvane.DM;

/// <summary>The story-event series that a query keeps, by its id in the secondary series table.</summary>
public class StoryEventSeriesFilterCondition(int seriesId) : IFilterSorterCondition
{
    /// <summary>The id that stands for no series chosen.</summary>
    public const int UnspecifiedId = -1;

    public int SeriesId { get; set; } = seriesId;
}

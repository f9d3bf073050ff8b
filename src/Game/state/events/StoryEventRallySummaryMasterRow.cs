using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story summary of a rally event, from the master database or from the server.</summary>
public sealed class StoryEventRallySummaryMasterRow : StoryEventSummaryRowBase, IStoryEventSummaryMasterRow
{
    public StoryEventRallySummaryMasterRow(StoryEventRallySummaryClientMaster.Row row)
        : base(row)
    {
        EventRallyId = row.EventRallyId;
    }

    public StoryEventRallySummaryMasterRow(Wendrel.Structure.StoryEventRallySummaryMasterRow row)
        : base(row)
    {
        EventRallyId = row.EventRallyId;
    }

    public int EventRallyId { get; set; }

    public int EventId => EventRallyId;
}

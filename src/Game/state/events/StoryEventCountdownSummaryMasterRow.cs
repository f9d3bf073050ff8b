using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story summary of a countdown event, from the master database or from the server.</summary>
public sealed class StoryEventCountdownSummaryMasterRow : StoryEventSummaryRowBase, IStoryEventSummaryMasterRow
{
    public StoryEventCountdownSummaryMasterRow(StoryEventCountdownSummaryClientMaster.Row row)
        : base(row)
    {
        EventCountdownId = row.EventCountdownId;
    }

    public StoryEventCountdownSummaryMasterRow(Wendrel.Structure.StoryEventCountdownSummaryMasterRow row)
        : base(row)
    {
        EventCountdownId = row.EventCountdownId;
    }

    public int EventCountdownId { get; set; }

    public int EventId => EventCountdownId;
}

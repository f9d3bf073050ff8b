using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story summary of a marathon event, from the master database or from the server.</summary>
public sealed class StoryEventMarathonSummaryMasterRow : StoryEventSummaryRowBase, IStoryEventSummaryMasterRow
{
    public StoryEventMarathonSummaryMasterRow(StoryEventMarathonSummaryClientMaster.Row row)
        : base(row)
    {
        EventMarathonId = row.EventMarathonId;
    }

    public StoryEventMarathonSummaryMasterRow(Wendrel.Structure.StoryEventMarathonSummaryMasterRow row)
        : base(row)
    {
        EventMarathonId = row.EventMarathonId;
    }

    public int EventMarathonId { get; set; }

    public int EventId => EventMarathonId;
}

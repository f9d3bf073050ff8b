using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story summary of a map event, from the master database or from the server.</summary>
public sealed class StoryEventMapSummaryMasterRow : StoryEventSummaryRowBase, IStoryEventSummaryMasterRow
{
    public StoryEventMapSummaryMasterRow(StoryEventMapSummaryClientMaster.Row row)
        : base(row)
    {
        EventMapId = row.EventMapId;
    }

    public StoryEventMapSummaryMasterRow(Wendrel.Structure.StoryEventMapSummaryMasterRow row)
        : base(row)
    {
        EventMapId = row.EventMapId;
    }

    public int EventMapId { get; set; }

    public int EventId => EventMapId;
}

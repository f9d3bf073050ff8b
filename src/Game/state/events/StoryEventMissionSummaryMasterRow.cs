using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story summary of a mission-story event, from the master database or from the server.</summary>
public sealed class StoryEventMissionSummaryMasterRow : StoryEventSummaryRowBase, IStoryEventSummaryMasterRow
{
    public StoryEventMissionSummaryMasterRow(StoryEventMissionSummaryClientMaster.Row row)
        : base(row)
    {
        EventMissionStorySettingId = row.EventMissionStorySettingId;
    }

    public StoryEventMissionSummaryMasterRow(Wendrel.Structure.StoryEventMissionSummaryMasterRow row)
        : base(row)
    {
        EventMissionStorySettingId = row.EventMissionStorySettingId;
    }

    public int EventMissionStorySettingId { get; set; }

    public int EventId => EventMissionStorySettingId;
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One episode of a mission-story event's story, from the master database or from the server; the only kind whose episodes have titles.</summary>
public sealed class StoryEventMissionMasterRow : StoryEventEpisodeRowBase, IStoryEventMasterRow
{
    public StoryEventMissionMasterRow(StoryEventMissionClientMaster.Row row)
        : base(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.EpisodeNo, row.FileName, row.StoryEventPoint)
    {
        EventMissionStorySettingId = row.EventMissionStorySettingId;
        Title = row.Title;
    }

    public StoryEventMissionMasterRow(Wendrel.Structure.StoryEventMissionMasterRow row)
        : base(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.EpisodeNo, row.FileName, row.StoryEventPoint)
    {
        EventMissionStorySettingId = row.EventMissionStorySettingId;
        Title = row.Title;
    }

    public int EventMissionStorySettingId { get; set; }

    /// <summary>The title as stored; the episode list resolves it.</summary>
    public string? Title { get; set; }

    public int EventId => EventMissionStorySettingId;
}

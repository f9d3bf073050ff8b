using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One episode of a rally event's story, from the master database or from the server.</summary>
public sealed class StoryEventRallyMasterRow : StoryEventEpisodeRowBase, IStoryEventMasterRow
{
    public StoryEventRallyMasterRow(StoryEventRallyClientMaster.Row row)
        : base(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.EpisodeNo, row.FileName, row.StoryEventPoint)
    {
        EventRallyId = row.EventRallyId;
    }

    public StoryEventRallyMasterRow(Wendrel.Structure.StoryEventRallyMasterRow row)
        : base(row ?? throw new ArgumentNullException(nameof(row)))
    {
        EventRallyId = row.EventRallyId;
    }

    public int EventRallyId { get; set; }

    public int EventId => EventRallyId;

    public string? Title => null;
}

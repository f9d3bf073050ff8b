using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One episode of a map event's story, from the master database or from the server.</summary>
public sealed class StoryEventMapMasterRow : StoryEventEpisodeRowBase, IStoryEventMasterRow
{
    public StoryEventMapMasterRow(StoryEventMapClientMaster.Row row)
        : base(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.EpisodeNo, row.FileName, row.EventPoint)
    {
        EventMapId = row.EventMapId;
    }

    public StoryEventMapMasterRow(Wendrel.Structure.StoryEventMapMasterRow row)
        : base(row ?? throw new ArgumentNullException(nameof(row)))
    {
        EventMapId = row.EventMapId;
    }

    public int EventMapId { get; set; }

    public int EventId => EventMapId;

    public string? Title => null;
}

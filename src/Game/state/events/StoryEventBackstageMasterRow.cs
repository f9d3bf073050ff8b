using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One backstage episode of an event; backstage episodes come from the master database only.</summary>
public sealed class StoryEventBackstageMasterRow : StoryEventEpisodeRowBase, IStoryEventMasterRow
{
    public StoryEventBackstageMasterRow(StoryEventBackstageMaster.Row row)
        : base(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.EpisodeNo, row.FileName, row.StoryEventPoint)
    {
        EventId = row.EventId;
    }

    /// <summary>The event of the episode, whatever its kind.</summary>
    public int EventId { get; set; }

    public string? Title => null;
}

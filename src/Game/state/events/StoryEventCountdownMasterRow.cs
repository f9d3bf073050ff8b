/*
 * Copies a client-master or server row into one shape, so story code can read either through
 * IStoryEventMasterRow, where EventId mirrors EventCountdownId.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One episode of a countdown event's story, from the master database or from the server.</summary>
public sealed class StoryEventCountdownMasterRow : StoryEventEpisodeRowBase, IStoryEventMasterRow
{
    /// <summary>
    /// Arguments are evaluated left to right, so a null row throws at the first one, before
    /// row.EpisodeNo is read.
    /// </summary>
    public StoryEventCountdownMasterRow(StoryEventCountdownClientMaster.Row row)
        : base(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.EpisodeNo, row.FileName, row.StoryEventPoint)
    {
        EventCountdownId = row.EventCountdownId;
    }

    public StoryEventCountdownMasterRow(Wendrel.Structure.StoryEventCountdownMasterRow row)
        : base(row ?? throw new ArgumentNullException(nameof(row)))
    {
        EventCountdownId = row.EventCountdownId;
    }

    public int EventCountdownId { get; set; }

    public int EventId => EventCountdownId;

    public string? Title => null;
}

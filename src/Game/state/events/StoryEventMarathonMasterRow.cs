/*
 * Turns a client-master or server row into the shared episode shape: the base stores the common
 * fields and each constructor adds the marathon id.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One episode of a marathon event's story, from the master database or from the server.</summary>
public sealed class StoryEventMarathonMasterRow : StoryEventEpisodeRowBase, IStoryEventMasterRow
{
    public StoryEventMarathonMasterRow(StoryEventMarathonClientMaster.Row row)
        : base(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.EpisodeNo, row.FileName, row.StoryEventPoint)
    {
        EventMarathonId = row.EventMarathonId;
    }

    /// <summary>
    /// The null check has to sit here, since the base constructor for server rows reads row.Id
    /// without one.
    /// </summary>
    public StoryEventMarathonMasterRow(Wendrel.Structure.StoryEventMarathonMasterRow row)
        : base(row ?? throw new ArgumentNullException(nameof(row)))
    {
        EventMarathonId = row.EventMarathonId;
    }

    public int EventMarathonId { get; set; }

    public int EventId => EventMarathonId;

    public string? Title => null;
}

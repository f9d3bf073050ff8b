/*
 * Holds the episode columns that the event-specific rows share; both constructors end in the
 * four-value one, and subclasses add their own event id.
 */
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The fields every kind's episode row stores besides its event id.</summary>
public abstract class StoryEventEpisodeRowBase
{
    private protected StoryEventEpisodeRowBase(int id, int episodeNo, string? fileName, int storyEventPoint)
    {
        Id = id;
        EpisodeNo = episodeNo;
        FileName = fileName;
        StoryEventPoint = storyEventPoint;
    }

    /// <summary>
    /// Callers must pass a non-null row, because row.Id is read here unchecked.
    /// </summary>
    private protected StoryEventEpisodeRowBase(IStoryEpisodeRow row)
        : this(row.Id, row.EpisodeNo, row.FileName, row.StoryEventPoint)
    {
    }

    public int Id { get; set; }

    public int EpisodeNo { get; set; }

    public string? FileName { get; set; }

    public int StoryEventPoint { get; set; }
}

/*
 * Identifies one episode of an event's story and resolves its script path while being constructed.
 * The constructor stores the numbers and flags, then FileName reads them back to choose a master
 * table and find the row. An instance therefore exists only if its row was found, and StoryDM
 * later uses the same values to report the reading.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>An episode of an event's story: its normal, fully voiced, user-selectable or backstage version.</summary>
public sealed class StoryEventParam : IStoryParam
{
    /// <remarks>Flags may come combined; full voice wins over user-selectable, which wins over backstage.</remarks>
    /// <exception cref="InvalidDataException">The version's table holds no such episode.</exception>
    public StoryEventParam(int chapterId, int episodeNo, bool isFullVoice, bool canUserSelectable, bool isBackstageStory)
    {
        ChapterId = chapterId;
        EpisodeNo = episodeNo;
        IsFullVoice = isFullVoice;
        CanUserSelectable = canUserSelectable;
        IsBackstageStory = isBackstageStory;
        // Must stay after the assignments: FileName reads the properties, which would otherwise
        // still be 0 and false.
        ScenarioPath = Constant.ScenarioScriptPathPrefix + FileName();
    }

    /// <summary>The event's id.</summary>
    public int ChapterId { get; private set; }

    public int EpisodeNo { get; private set; }

    public bool IsFullVoice { get; private set; }

    public bool CanUserSelectable { get; private set; }

    public bool IsBackstageStory { get; private set; }

    public string ScenarioPath { get; private set; }

    private string? FileName()
    {
        // The order of these checks sets which version wins: with full voice and backstage both
        // true, only m_story_event_full_voice is searched, and a missing row there throws instead
        // of trying the next table.
        if (IsFullVoice)
        {
            return (StoryEventFullVoiceMaster.Get(ChapterId, EpisodeNo) ?? throw Missing("m_story_event_full_voice")).FileName;
        }

        if (CanUserSelectable)
        {
            return (StoryEventSelectableByUserMaster.Get(ChapterId, EpisodeNo) ?? throw Missing("m_story_event_selectable_by_user")).FileName;
        }

        if (IsBackstageStory)
        {
            return (StoryEventBackstageMaster.Get(ChapterId, EpisodeNo) ?? throw Missing("m_story_event_backstage")).FileName;
        }

        // Reached only with all three flags false; takes the first row matching both event and
        // episode.
        return (EventDM.StoryEventMasterRows.FirstOrDefault(row => row.EventId == ChapterId && row.EpisodeNo == EpisodeNo) ?? throw Missing("the event story tables")).FileName;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so each lookup can write throw after its own
    /// ?? and name the table searched.
    /// </summary>
    private InvalidDataException Missing(string table) => MissingRow.Of(table, "event and episode", $"{ChapterId}, {EpisodeNo}");
}

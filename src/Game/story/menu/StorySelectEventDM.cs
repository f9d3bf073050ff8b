using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The event stories of the story menu.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class StorySelectEventDM
{
    /// <summary>The story chapter of the event running now (the latest started whose end is still ahead); null when none runs or the server time is not known.</summary>
    public static EventStoryChapter? GetEventStoryChapter()
    {
        if (Wendrel.Clock.Timestamp is not { } now)
        {
            return null;
        }

        return EventDM.EventMasterRows.LastOrDefault(row => row.StartAt <= now && now < row.EndAt) is { } row ? new EventStoryChapter(row.Id) : null;
    }
}

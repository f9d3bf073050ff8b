namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    /// <summary>The story chapter of one event.</summary>
    public sealed class EventStoryChapter(int id)
    {
        /// <summary>The event's id, which is also the chapter's.</summary>
        public int Id { get; } = id;
    }
}

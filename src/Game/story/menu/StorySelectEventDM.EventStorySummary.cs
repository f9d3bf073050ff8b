namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    /// <summary>The head of a chapter's episode list: the event's story summary, which opens a picture dialog when tapped.</summary>
    public sealed class EventStorySummary : EventStoryEpisode
    {
        /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
        public EventStorySummary(IEventMasterRow eventRow, IStoryEventSummaryMasterRow summary)
        {
            ArgumentNullException.ThrowIfNull(eventRow);
            ArgumentNullException.ThrowIfNull(summary);
            ChapterId = eventRow.Id;
            Title = eventRow.Title;
            EpisodeText = summary.Title ?? string.Empty;
            IsOpen = Wendrel.Clock.RequireTimestamp() < eventRow.CloseAt;
            IsUnlockableInSession = IsOpen;
            IsSummary = true;
            BgImageDialogContent = new EventStorySummaryBGImageDialogContent(summary);
        }

        public DialogDM.BackgroundImageDialogContent BgImageDialogContent { get; }
    }
}

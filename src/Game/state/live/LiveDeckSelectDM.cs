namespace Tolvane.DM;

/// <summary>The deck-select screen's data before a live.</summary>
public static partial class LiveDeckSelectDM
{
    /// <summary>The countdown-event story episode to look up after a live.</summary>
    public sealed class LiveEventCountdownLookupEpisode
    {
        /// <summary>The story chapter: the countdown event's id.</summary>
        public int ChapterId { get; init; }

        /// <summary>The episode the live opens.</summary>
        public int EpisodeNo { get; init; }
    }
}

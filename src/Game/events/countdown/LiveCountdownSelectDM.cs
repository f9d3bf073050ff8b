namespace Tolvane.DM;

/// <summary>
/// The countdown event's music select: its lives released one by one, locked behind the live before and secret until
/// played, their texts and collect item, the encore, its movies and notices, and the backstage stories.
/// </summary>
/// <remarks>Main thread only. Holds nothing itself: the fetched countdown and its lists live in the client state.</remarks>
public static partial class LiveCountdownSelectDM
{
    /// <summary>The text category of the countdown's texts.</summary>
    public const string TextTag = "event_countdown";
}

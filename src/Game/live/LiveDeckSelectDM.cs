namespace Tolvane.DM;

/// <summary>The deck-select screen's data before a live.</summary>
public static partial class LiveDeckSelectDM
{
    /// <summary>The countdown-event story episode to look up after a live.</summary>
    public sealed class LiveEventCountdownLookupEpisode;
}

namespace Tolvane.View.Home;

/// <summary>The entrance's content of the rally event's banner; the entrance never chooses it.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventRallyBannerEntrance : EventEntranceContentBase
{
    public BannerItem? EntranceButton { get; set; }

    /// <inheritdoc/>
    public override bool IsInSession() => false;
}

/*
 * Feeds the shared ranking screen with the rally's data: the base class asks for the background,
 * the fetch, the clock texts and the lists through overrides, and these forward to EventRallyDM. A
 * refused fetch ends in EventRallyUtil's error dialog. The background, the title and the status
 * bar are reached through the entry point, so until BindEntryPoint has run those steps do nothing.
 */
using Tolvane.DM;
using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventRally;

/// <summary>The rally ranking: its four tabs, refresh button and time line over the rally's background.</summary>
public sealed class EventRallyRanking : RankingScreen
{
    private EntryPoint? _entryPoint;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        _entryPoint?.BgController?.LoadBackground(EventRallyDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture);

    /// <inheritdoc/>
    protected override void Fetch(Action onSuccess) => EventRallyDM.FetchLiveEventRanking(onSuccess, EventRallyUtil.OpenErrorDialog);

    /// <inheritdoc/>
    protected override bool IsFetchable() => EventRallyDM.IsRankingFetchable();

    /// <inheritdoc/>
    protected override (string TimeLeft, string RefreshLabel, bool IsRefreshClickable) ReadClock()
    {
        var periodic = EventRallyDM.GetPeriodicEventRallyRanking();
        // EventRallyScoreBoard makes the same check and reset on its own tick, so a change here
        // belongs there too.
        if (EventRallyDM.IsSpanningClosed())
            EventRallyDM.ResetRankingUpdatedAt();
        return (periodic.TimeLeftText, periodic.RefreshRankingButtonText, periodic.IsRankingFetchable);
    }

    /// <inheritdoc/>
    protected override void ShowHeader()
    {
        // SetTitle also activates the title bar, so a missing text leaves it shown but empty.
        _entryPoint?.SetTitle(LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventRanking_1") ?? string.Empty, null);
        _entryPoint?.SetActiveUserStatus(false);
    }

    /// <inheritdoc/>
    protected override List<IEventRankingUser> TopList() => EventRallyDM.GetLiveEventTopList();

    /// <inheritdoc/>
    protected override List<IEventRankingUser> AroundList() => EventRallyDM.GetLiveEventUserPeripheralList();

    /// <inheritdoc/>
    protected override List<IEventRankingUser> FriendList() => EventRallyDM.GetLiveEventFriendList();
}

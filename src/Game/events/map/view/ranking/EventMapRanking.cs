using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventMap;

/// <summary>The map ranking: its four tabs, refresh button and time line over the event's background.</summary>
/// <remarks>A failed fetch or a day change leaves for the title through the system dialogs.</remarks>
public sealed class EventMapRanking : RankingScreen
{
    private EntryPoint? _entryPoint;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        _entryPoint?.BgController?.LoadBackground(EventMapDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture);

    /// <inheritdoc/>
    protected override void Fetch(Action onSuccess) =>
        EventMapDM.FetchEventMapRanking(onSuccess, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog);

    /// <inheritdoc/>
    protected override bool IsFetchable() => EventMapDM.IsRankingFetchable();

    /// <inheritdoc/>
    protected override (string TimeLeft, string RefreshLabel, bool IsRefreshClickable) ReadClock()
    {
        var clock = (EventMapDM.GetEventTimeLeft(true), EventMapDM.GetRankingRefreshButtonText(), EventMapDM.IsClickableRankingRefresh());
        if (EventMapDM.IsSpanningClosed())
            EventMapDM.ResetRankingUpdatedAt();
        return clock;
    }

    /// <inheritdoc/>
    protected override void ShowHeader()
    {
        _entryPoint?.SetTitle(EventMapDM.GetRankingTitle(), null);
        _entryPoint?.SetActiveUserStatus(false);
    }

    /// <inheritdoc/>
    protected override List<IEventRankingUser> TopList() => EventMapDM.GetEventMapRankingTopUserList();

    /// <inheritdoc/>
    protected override List<IEventRankingUser> AroundList() => EventMapDM.GetEventMapRankingPeripheralUserList();

    /// <inheritdoc/>
    protected override List<IEventRankingUser> FriendList() => EventMapDM.GetEventMapRankingFriendUserList();
}

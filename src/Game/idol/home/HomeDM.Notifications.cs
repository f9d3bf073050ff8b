using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>Sends the present-count request; on success keeps the count in the home state, then runs <paramref name="onSuccess"/>.</summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void FetchPresentCount(Action? onSuccess) =>
        new Wendrel.SVAPI.FetchPresentCount().Send(res =>
        {
            if (Wendrel.State.Inst is { } state)
            {
                state.HomeState.PresentCount = res.PresentCount;
            }

            onSuccess?.Invoke();
        });

    /// <summary>
    /// Calls <paramref name="onSuccess"/> at once with what the home's notifications show: the top banners, the present
    /// count, the unread count of the information, update and bug notices, whether a personal notice is unread, the
    /// pending friend approvals, the shop appeal icon and whether a gacha is new. Counts are capped at the badge's
    /// maximum; before the main-play tutorial is cleared every value is empty.
    /// </summary>
    /// <remarks>Sends nothing.</remarks>
    public static void FetchTopNotifications(Action<List<IBanner>, int, int, bool, int, ShopIcon?, bool> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        if (!UserDM.IsTutorialMainPlayClear || Wendrel.State.Inst?.HomeState is not { } home)
        {
            onSuccess([], 0, 0, false, 0, null, false);
            return;
        }

        var max = MConstant.DisplayMaxNoticeBadgeCount;
        var notices = (long)home.NoticeInfoUnreadCount + home.NoticeUpdateUnreadCount + home.NoticeBugUnreadCount;
        onSuccess(
            home.TopBannerList,
            Math.Min(home.PresentCount, max),
            (int)Math.Min(notices, max),
            home.NoticePersonalUnreadCount > 0,
            Math.Min(home.FriendApprovalPenddingCount, max),
            home.TopShopAppealBanner,
            home.IsNewGacha);
    }
}

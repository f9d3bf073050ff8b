using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>Fetches the first page of a category, a tab's start.</summary>
    public static void FetchNoticeListInfo(NoticeCategory category, Action<NoticeListInfo>? onSuccess, Action? onStraddleDate) =>
        FetchNoticeListInfo(new FetchNoticeListInfoRequest(PlatformDM.GetPlatform(), category, 1, null, null), null, onSuccess, onStraddleDate);

    /// <summary>Sends a list request; the answer carries on the read marks and first fetch time of <paramref name="currentNoticeListInfo"/> when given.</summary>
    public static void FetchNoticeListInfo(FetchNoticeListInfoRequest request, NoticeListInfo? currentNoticeListInfo, Action<NoticeListInfo>? callback, Action? onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(request);
        new Wendrel.SVAPI.FetchNoticeListInfo().Send(request, response => OnListResponse(request, response, currentNoticeListInfo, callback, onStraddleDate));
    }

    /// <summary>Fetches another page of the tab; a page past the count starts the tab over at 1.</summary>
    public static void MovePage(int page, NoticeListInfo currentNoticeListInfo, Action<NoticeListInfo>? onSuccess, Action? onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(currentNoticeListInfo);
        var sent = page > currentNoticeListInfo.PageCount ? 1 : page;
        var request = new FetchNoticeListInfoRequest(
            PlatformDM.GetPlatform(),
            currentNoticeListInfo.Category,
            sent,
            sent == 1 ? null : currentNoticeListInfo.LastFetchedAt,
            currentNoticeListInfo.PreLastFetchedAt);
        FetchNoticeListInfo(request, currentNoticeListInfo, onSuccess, onStraddleDate);
    }

    /// <summary>
    /// Marks the notice read on the list: returns at once the list info with its id added (or the same one when it was
    /// read already); a personal notice is also reported, and <paramref name="callback"/> gets the new personal unread count.
    /// </summary>
    public static NoticeListInfo ReadNotice(NoticeListInfo noticeListInfo, Notice notice, Action<int>? callback)
    {
        ArgumentNullException.ThrowIfNull(noticeListInfo);
        ArgumentNullException.ThrowIfNull(notice);
        if (noticeListInfo.ReadNoticeIds.Contains(notice.NoticeId))
            return noticeListInfo;

        if (notice.NoticeCategory == NoticeCategory.Personal)
        {
            var shown = noticeListInfo.Notices.Where(item => item.NoticeCategory == NoticeCategory.Personal).Select(item => item.NoticeId).ToList();
            new Wendrel.SVAPI.SetPersonalNoticeReadAt().Send(new PersonalNoticeReadAtRequest(notice.NoticeId, shown), response =>
            {
                if (Wendrel.State.Inst is { } state)
                    state.HomeState.NoticePersonalUnreadCount = response.UnreadCount;
                noticeListInfo.NewArrivalsCounts[NoticeCategory.Personal] = response.UnreadCount;
                callback?.Invoke(response.UnreadCount);
            });
        }

        return noticeListInfo with { ReadNoticeIds = [.. noticeListInfo.ReadNoticeIds, notice.NoticeId] };
    }

    /// <summary>Whether the notice shows its new mark: the server counts it new and the player has not opened it on this list.</summary>
    public static bool IsNewArrivalsNotice(NoticeListInfo noticeListInfo, Notice notice)
    {
        ArgumentNullException.ThrowIfNull(noticeListInfo);
        ArgumentNullException.ThrowIfNull(notice);
        return notice.IsNewArrivals && !noticeListInfo.ReadNoticeIds.Contains(notice.NoticeId);
    }

    /// <summary>Reports the notices opened in the list; <paramref name="callback"/> runs after the server's empty answer.</summary>
    public static void SendOpenNotice(List<int> openNoticeIdList, Action? callback) =>
        new Wendrel.SVAPI.SaveNoticePageView().Send(new SaveNoticePageViewRequest(openNoticeIdList), _ => callback?.Invoke());

    private static void OnListResponse(FetchNoticeListInfoRequest request, FetchNoticeListInfoResponse response, NoticeListInfo? current, Action<NoticeListInfo>? callback, Action? onStraddleDate)
    {
        if (WendrelDM.TimeDM.HasStraddleDate())
        {
            onStraddleDate?.Invoke();
            return;
        }

        if (callback is null)
            return;

        var counts = response.NewArrivalsCounts ?? [];
        SetUnreadCounts(counts);
        var personal = response.PersonalNoticeDict;
        var notices = (response.Notices ?? []).OfType<NoticeItem>()
            .Select(item => FromItem(item, personal is not null && personal.TryGetValue(item.NoticeId, out var data) ? data : null))
            .ToList();
        callback(new NoticeListInfo(
            notices,
            request.Category,
            response.CurrentPage,
            response.PageCount,
            counts,
            current?.ReadNoticeIds ?? [],
            response.FetchedAt,
            current is null ? response.PreFetchedAt : current.PreLastFetchedAt));
    }

    // A category the answer leaves out keeps the count the home showed.
    private static void SetUnreadCounts(Dictionary<NoticeCategory, int> counts)
    {
        if (Wendrel.State.Inst?.HomeState is not { } home)
            return;

        foreach (var (category, count) in counts)
        {
            switch (category)
            {
                case NoticeCategory.Info: home.NoticeInfoUnreadCount = count; break;
                case NoticeCategory.Update: home.NoticeUpdateUnreadCount = count; break;
                case NoticeCategory.Bug: home.NoticeBugUnreadCount = count; break;
                case NoticeCategory.Personal: home.NoticePersonalUnreadCount = count; break;
            }
        }
    }
}

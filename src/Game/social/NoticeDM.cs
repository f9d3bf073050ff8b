using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The notices: those the home's answer advertises and single notices fetched by id.</summary>
/// <remarks>Main thread only; it keeps nothing of its own, the notices live in the home state.</remarks>
public static partial class NoticeDM
{
    /// <summary>The appeal notice of that id among the current home state's appeal notices; null when it holds none of that id.</summary>
    public static AppealNotice? GetAppealNotice(int id) =>
        Wendrel.State.Inst?.HomeState.AppealNotices?.FirstOrDefault(item => item?.AppealNoticeId == id) is { } found ? FromItem(found) : null;

    /// <summary>The appeal notices the last home answer advertised, in its order, handed to <paramref name="callback"/> at once.</summary>
    public static void FetchAppealNotice(Action<List<AppealNotice>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var items = Wendrel.State.Inst?.HomeState.AppealNotices ?? [];
        callback([.. items.OfType<AppealNoticeItem>().Select(FromItem)]);
    }

    private static AppealNotice FromItem(AppealNoticeItem found) =>
        new(found.AppealNoticeId, found.Title ?? string.Empty, found.Content ?? string.Empty, found.BannerPath ?? string.Empty, found.Category);

    /// <summary>Asks the server for the notice of that id and hands it over converted; failures are the API client's to show, and the callback is then not called.</summary>
    public static void FetchNotice(int noticeId, Action<Notice> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new Wendrel.SVAPI.FetchNotice().Send(new FetchNoticeRequest(noticeId), response =>
        {
            // An answer without its notice is the server's fault; the caller has nothing to show.
            if (response.Notice is { } item)
                callback(FromItem(item));
        });
    }

    /// <summary>A notice of the wire as the dialogs show it, missing texts read as empty.</summary>
    public static Notice FromItem(NoticeItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new Notice(
            item.NoticeId,
            item.NoticeCategory,
            item.Title ?? string.Empty,
            item.Summary ?? string.Empty,
            item.Detail ?? string.Empty,
            item.PublishedAt,
            item.LinkUrl ?? string.Empty,
            item.IsNewArrivals,
            item.Destination,
            item.DestinationId,
            item.NoticeListBannerPath ?? string.Empty,
            item.NoticeDetailBannerPath ?? string.Empty,
            item.NoticeButtonTextId ?? string.Empty,
            item.EventEndDate,
            null);
    }

    /// <summary>A short notice of the home: its id, title, raw content, banner path and category.</summary>
    public sealed record AppealNotice(int Id, string Title, string Content, string BannerPath, NoticeCategory Category);
}

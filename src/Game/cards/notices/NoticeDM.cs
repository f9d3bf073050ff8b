using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The notices: list pages per category, single notices by id, read marks, appeal notices and the notice markup.</summary>
/// <remarks>Main thread only; it keeps nothing of its own between calls.</remarks>
public static partial class NoticeDM
{
    /// <summary>Asks the server for the notice of that id and hands it over converted; failures are the API client's to show, and the callback is then not called.</summary>
    public static void FetchNotice(int noticeId, Action<Notice>? callback) =>
        new Wendrel.SVAPI.FetchNotice().Send(new FetchNoticeRequest(noticeId), response =>
        {
            // An answer without its notice is the server's fault; the caller has nothing to show.
            if (response.Notice is { } item)
                callback?.Invoke(FromItem(item));
        });

    /// <summary>A notice of the wire as the dialogs show it, missing texts read as empty.</summary>
    public static Notice FromItem(NoticeItem item, PersonalNoticeData? personalNoticeData = null)
    {
        ArgumentNullException.ThrowIfNull(item);
        return Build(item, item.NoticeCategory, item.Destination, item.DestinationId, item.EventEndDate, personalNoticeData);
    }

    /// <summary>A notice embedded in another screen's answer (a shop bundle's, a gift event's): an Info notice without event end or personal data, its button as the caller chooses.</summary>
    public static Notice FromEmbeddedItem(NoticeItem item, NoticeDestination? destination, int? destinationId)
    {
        ArgumentNullException.ThrowIfNull(item);
        return Build(item, NoticeCategory.Info, destination, destinationId, null, null);
    }

    private static Notice Build(NoticeItem item, NoticeCategory category, NoticeDestination? destination, int? destinationId, long? eventEndDate, PersonalNoticeData? personalNoticeData) => new(
        item.NoticeId,
        category,
        item.Title ?? string.Empty,
        item.Summary ?? string.Empty,
        item.Detail ?? string.Empty,
        item.PublishedAt,
        item.LinkUrl ?? string.Empty,
        item.IsNewArrivals,
        destination,
        destinationId,
        item.NoticeListBannerPath ?? string.Empty,
        item.NoticeDetailBannerPath ?? string.Empty,
        item.NoticeButtonTextId ?? string.Empty,
        eventEndDate,
        personalNoticeData);
}

using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>A notice as its detail dialog shows it: texts in the notice markup, banners, the button's destination and caption.</summary>
    /// <param name="NoticeId">The notice's id.</param>
    /// <param name="NoticeCategory">The tab of the notice list it belongs to.</param>
    /// <param name="TitleText">The title.</param>
    /// <param name="RawSummary">The summary, in the notice markup.</param>
    /// <param name="RawDetail">The body, in the notice markup.</param>
    /// <param name="PublishedAt">The publication time, Unix seconds.</param>
    /// <param name="LinkUrl">The outside address it links to.</param>
    /// <param name="IsNewArrivals">Whether it is new to the player.</param>
    /// <param name="Destination">The screen its button opens; none when it has no button.</param>
    /// <param name="DestinationId">The target within that screen; none when the screen needs none.</param>
    /// <param name="NoticeListBannerPath">The banner of the list.</param>
    /// <param name="NoticeDetailBannerPath">The banner of the detail.</param>
    /// <param name="NoticeButtonTextId">The text key of the button's caption.</param>
    /// <param name="EventEndDate">The end of the event it announces, Unix seconds; none when it announces none.</param>
    /// <param name="PersonalNoticeData">The player's own data of a personal notice; none for others.</param>
    public sealed record Notice(
        int NoticeId,
        NoticeCategory NoticeCategory,
        string TitleText,
        string RawSummary,
        string RawDetail,
        long PublishedAt,
        string LinkUrl,
        bool IsNewArrivals,
        NoticeDestination? Destination,
        int? DestinationId,
        string NoticeListBannerPath,
        string NoticeDetailBannerPath,
        string NoticeButtonTextId,
        long? EventEndDate,
        PersonalNoticeData? PersonalNoticeData);
}

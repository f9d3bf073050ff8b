using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>A notice as the list and its detail dialog show it: texts in the notice markup, banners, dates ready to show, the button's destination and caption.</summary>
    public sealed record Notice
    {
        /// <summary>A notice with its dates formatted for display now.</summary>
        /// <param name="noticeId">The notice's id.</param>
        /// <param name="noticeCategory">The tab of the notice list it belongs to.</param>
        /// <param name="titleText">The title, shown as is.</param>
        /// <param name="rawSummary">The summary, in the notice markup.</param>
        /// <param name="rawDetail">The body, in the notice markup.</param>
        /// <param name="publishedAt">The publication time, Unix seconds.</param>
        /// <param name="linkUrl">The outside address its Url and TicketSite buttons open.</param>
        /// <param name="isNewArrivals">Whether the server counts it new to the player.</param>
        /// <param name="destination">The screen its button opens; none when it has no button.</param>
        /// <param name="destinationId">The target within that screen; none when the screen needs none.</param>
        /// <param name="noticeListBannerPath">The banner of the list cell.</param>
        /// <param name="noticeDetailBannerPath">The banner of the detail.</param>
        /// <param name="noticeButtonTextId">The text key of the button's caption.</param>
        /// <param name="eventEndDate">The end of the event it announces, Unix seconds; none when it announces none.</param>
        /// <param name="personalNoticeData">The player's own data of a personal notice; none for others.</param>
        public Notice(
            int noticeId,
            NoticeCategory noticeCategory,
            string titleText,
            string rawSummary,
            string rawDetail,
            long publishedAt,
            string linkUrl,
            bool isNewArrivals,
            NoticeDestination? destination,
            int? destinationId,
            string noticeListBannerPath,
            string noticeDetailBannerPath,
            string noticeButtonTextId,
            long? eventEndDate,
            PersonalNoticeData? personalNoticeData)
        {
            NoticeId = noticeId;
            NoticeCategory = noticeCategory;
            TitleText = titleText;
            RawSummary = rawSummary;
            RawDetail = rawDetail;
            PublishedDateText = DateText("m_notice_published_date", publishedAt);
            LinkUrl = linkUrl;
            IsNewArrivals = isNewArrivals;
            Destination = destination;
            DestinationId = destinationId;
            NoticeListBannerPath = noticeListBannerPath;
            NoticeDetailBannerPath = noticeDetailBannerPath;
            NoticeButtonTextId = noticeButtonTextId;
            EventDateText = eventEndDate is { } end ? DateText("m_notice_event_date", end - 1) : null;
            PersonalNoticeData = personalNoticeData;
        }

        public int NoticeId { get; }

        public NoticeCategory NoticeCategory { get; }

        public string TitleText { get; }

        public string RawSummary { get; }

        public string RawDetail { get; }

        public string PublishedDateText { get; }

        public string LinkUrl { get; }

        public bool IsNewArrivals { get; }

        public NoticeDestination? Destination { get; }

        public int? DestinationId { get; }

        public string NoticeListBannerPath { get; }

        public string NoticeDetailBannerPath { get; }

        public string NoticeButtonTextId { get; }

        /// <summary>The event's last second as shown, so an event that ends at midnight shows the day before; null without an event end.</summary>
        public string? EventDateText { get; }

        public PersonalNoticeData? PersonalNoticeData { get; }

        private static string DateText(string formatId, long unixTime) =>
            WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text(formatId), unixTime);
    }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>One fetched page of one category as the list dialog keeps it; operations that change it hand back a new one.</summary>
    /// <remarks>The counts are the response's own dictionary, so a personal read updates the page's badge in place.</remarks>
    public sealed record NoticeListInfo
    {
        public NoticeListInfo(
            List<Notice> notices,
            NoticeCategory category,
            int currentPage,
            int pageCount,
            Dictionary<NoticeCategory, int> newArrivalsCounts,
            List<int> readNoticeIds,
            long lastFetchedAt,
            long? preLastFetchedAt)
        {
            Notices = notices;
            Category = category;
            MainContentHeight = NoticeCategorySettingMaster.Get(category)?.MainContentHeight
                ?? throw new InvalidOperationException($"m_notice_category_setting has no row for the notice category {category}.");
            CurrentPage = currentPage;
            PageCount = pageCount;
            NewArrivalsCounts = newArrivalsCounts;
            ReadNoticeIds = readNoticeIds;
            LastFetchedAt = lastFetchedAt;
            PreLastFetchedAt = preLastFetchedAt;
        }

        public List<Notice> Notices { get; init; }

        public NoticeCategory Category { get; init; }

        /// <summary>The height of a list cell's summary area, in layout units.</summary>
        public float MainContentHeight { get; init; }

        /// <summary>The page shown, from 1.</summary>
        public int CurrentPage { get; init; }

        public int PageCount { get; init; }

        public Dictionary<NoticeCategory, int> NewArrivalsCounts { get; init; }

        /// <summary>The notices opened while the list was shown, carried from page to page of a tab.</summary>
        public List<int> ReadNoticeIds { get; init; }

        public long LastFetchedAt { get; init; }

        /// <summary>The previous fetch time of the tab's first response; later pages send it unchanged.</summary>
        public long? PreLastFetchedAt { get; init; }
    }
}

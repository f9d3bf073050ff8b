using System.Text.Json.Nodes;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.Notice;

/// <summary>
/// One page of a list category (1 Info, 2 Update, 3 Bug; others refused with 400) of the notices out on the platform,
/// newest first, the player's personal notices among Info; a page past the end answers the last. Each notice is new
/// until the player opened it; the counts are of the notices not opened yet. The previous fetch time of the category
/// is the server's own record, whatever the client sends.
/// </summary>
internal sealed class FetchNoticeListInfoEndpoint(NoticeBoard board) : IGameEndpoint
{
    public string Path => "/notice/fetchNoticeListInfo";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var category = request.RequireIntIn("category", NoticeFacts.Info, NoticeFacts.Bug);
        var page = request.RequireIntIn("page", 1, int.MaxValue);
        var platform = request.RequireInt("platform");
        var published = board.Published(platform, request.Now).ToList();
        var personal = PersonalNotices.Published(player, request.Now);

        // Personal notices list among Info: merged by publication time with the platform's.
        var listed = published.Where(notice => notice.Category == category)
            .Select(notice => (notice.PublishedAt, notice.Id, Json: NoticeJson.Of(notice, !NoticeViews.IsViewed(player, notice.Id)), Personal: (JsonObject?)null))
            .Concat(category != NoticeFacts.Info ? [] : personal.Select(row => (
                PublishedAt: row.Row["published_at"]!.GetValue<long>(),
                Id: (int)row.Key,
                Json: NoticeJson.Of(row, !PersonalNotices.IsRead(row) && !NoticeViews.IsViewed(player, (int)row.Key)),
                Personal: (JsonObject?)NoticeJson.Data(row))))
            .OrderByDescending(notice => notice.PublishedAt).ThenByDescending(notice => notice.Id)
            .ToList();
        var pageCount = Math.Max(1, (listed.Count + NoticeFacts.PageSize - 1) / NoticeFacts.PageSize);
        page = Math.Min(page, pageCount);
        var shown = listed.Skip((page - 1) * NoticeFacts.PageSize).Take(NoticeFacts.PageSize).ToList();

        // The wire's dictionaries are flat lists of key and value.
        var counts = new JsonArray();
        foreach (var (key, count) in NoticeViews.UnreadCounts(player, published, personal))
        {
            counts.Add(key);
            counts.Add(count);
        }
        var personalDict = new JsonArray();
        foreach (var notice in shown.Where(notice => notice.Personal is not null))
        {
            personalDict.Add(notice.Id);
            personalDict.Add(notice.Personal);
        }

        return EndpointResult.Normal(new JsonObject
        {
            ["notices"] = new JsonArray([.. shown.Select(notice => (JsonNode)notice.Json)]),
            ["current_page"] = page,
            ["page_count"] = pageCount,
            ["new_arrivals_counts"] = counts,
            ["fetched_at"] = request.Now,
            ["pre_fetched_at"] = NoticeViews.SwapFetchedAt(player, category, request.Now),
            ["personal_notice_dict"] = personalDict,
        });
    }
}

using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Notice;

/// <summary>
/// What one player has seen of the notices: the ids opened (a notice stays new until then) and the time of the last
/// list fetch per category, stored per player.
/// </summary>
internal static class NoticeViews
{
    public const string ViewedTable = "server_notice_viewed";

    public const string FetchedTable = "server_notice_fetched";

    public static bool IsViewed(PlayerState player, int noticeId) => player.Find(ViewedTable, noticeId) is not null;

    public static void MarkViewed(PlayerState player, int noticeId, long now)
    {
        if (!IsViewed(player, noticeId))
            player.Put(new StoredRow(ViewedTable, noticeId, new JsonObject { ["viewed_at"] = now }));
    }

    /// <summary>Stores this fetch's time and returns the previous one of the category; null on the first.</summary>
    public static long? SwapFetchedAt(PlayerState player, int category, long now)
    {
        var previous = player.Find(FetchedTable, category)?["fetched_at"]?.GetValue<long>();
        player.Put(new StoredRow(FetchedTable, category, new JsonObject { ["fetched_at"] = now }));
        return previous;
    }

    /// <summary>The unread counts of the list's categories and of the personal notices.</summary>
    public static Dictionary<int, int> UnreadCounts(PlayerState player, IEnumerable<NoticeFact> published, IEnumerable<StoredRow> personal)
    {
        var counts = new[] { NoticeFacts.Info, NoticeFacts.Update, NoticeFacts.Bug }.ToDictionary(category => category, _ => 0);
        foreach (var notice in published.Where(notice => counts.ContainsKey(notice.Category) && !IsViewed(player, notice.Id)))
            counts[notice.Category]++;
        counts[NoticeFacts.Personal] = PersonalNotices.UnreadCount(personal);
        return counts;
    }
}

namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The most units of one rally product bought at once.</summary>
    public const int EventRallyShopBulkBuyMaxAmount = 114;

    /// <summary>The first rally started by now that has not ended, in start order; null when none runs.</summary>
    public RallyRule? FirstUnfinishedRally(long now) =>
        Query("SELECT id FROM m_event_rally_client WHERE start_at <= $now AND end_at > $now ORDER BY start_at, id LIMIT 1", reader => reader.GetInt32(0), ("$now", now))
            .Select(Rally).FirstOrDefault();
}

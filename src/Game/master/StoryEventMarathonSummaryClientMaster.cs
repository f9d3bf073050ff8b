/*
 * Reads the story introduction of a marathon event by giving StoryEventSummaryTable a table name,
 * a key column and a row factory; that class builds the SQL and converts the columns. Get searches
 * by event id, not by the row's own id, while Select takes the caller's condition.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The introductory entry of a marathon event's story (<c>m_story_event_marathon_summary_client</c>).</summary>
public static class StoryEventMarathonSummaryClientMaster
{
    /// <summary>
    /// The first two ints arrive in SELECT order, row id and then event id; swapping them would
    /// still compile.
    /// </summary>
    private static readonly StoryEventSummaryTable<Row> Table = new("m_story_event_marathon_summary_client", "event_marathon_id", static (id, eventMarathonId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor) =>
        new Row(id, eventMarathonId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor));

    /// <inheritdoc cref="StoryEventSummaryTable{TRow}.Get"/>
    public static Row? Get(int event_marathon_id) => Table.Get(event_marathon_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>A row of <c>m_story_event_marathon_summary_client</c>.</summary>
    public sealed class Row(int id, int eventMarathonId, string? title, string? description, string? backgroundAssetPath, string? bannerAssetPath, TextHorizontalAlignment? alignment, bool fontOutline, string? fontOutlineColor)
        : StoryEventSummaryRow(id, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor)
    {
        /// <summary>
        /// Kept outside the shared base row because the key column's name differs between summary
        /// tables.
        /// </summary>
        public int EventMarathonId { get; } = eventMarathonId;
    }
}

/*
 * Serves map event story summaries with the same shared table and base row as the countdown
 * version; only the table name, the event id column and this Row type differ.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The introductory entry of a map event's story (<c>m_story_event_map_summary_client</c>).</summary>
public static class StoryEventMapSummaryClientMaster
{
    /// <summary>
    /// The second string must name the column whose value arrives as the factory's second argument,
    /// eventMapId. The lambda is static, so it captures nothing and builds the row from its
    /// arguments alone.
    /// </summary>
    private static readonly StoryEventSummaryTable<Row> Table = new("m_story_event_map_summary_client", "event_map_id", static (id, eventMapId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor) =>
        new Row(id, eventMapId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor));

    /// <inheritdoc cref="StoryEventSummaryTable{TRow}.Get"/>
    public static Row? Get(int event_map_id) => Table.Get(event_map_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>A row of <c>m_story_event_map_summary_client</c>.</summary>
    public sealed class Row(int id, int eventMapId, string? title, string? description, string? backgroundAssetPath, string? bannerAssetPath, TextHorizontalAlignment? alignment, bool fontOutline, string? fontOutlineColor)
        : StoryEventSummaryRow(id, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor)
    {
        /// <summary>
        /// Kept here and not in the base row, because the event id column differs between summary
        /// tables.
        /// </summary>
        public int EventMapId { get; } = eventMapId;
    }
}

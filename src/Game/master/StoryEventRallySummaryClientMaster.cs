/*
 * Reads the story introduction of a rally event through StoryEventSummaryTable, which fixes the
 * column list and conversions, so only the table name, key column and row type are chosen here. A
 * column added to that shared SELECT also has to reach this factory and Row.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The introductory entry of a rally event's story (<c>m_story_event_rally_summary_client</c>).</summary>
public static class StoryEventRallySummaryClientMaster
{
    /// <summary>
    /// The key column name goes into both the SELECT list and the WHERE clause, so it must exist in
    /// this table.
    /// </summary>
    private static readonly StoryEventSummaryTable<Row> Table = new("m_story_event_rally_summary_client", "event_rally_id", static (id, eventRallyId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor) =>
        new Row(id, eventRallyId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor));

    /// <inheritdoc cref="StoryEventSummaryTable{TRow}.Get"/>
    public static Row? Get(int event_rally_id) => Table.Get(event_rally_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>A row of <c>m_story_event_rally_summary_client</c>.</summary>
    public sealed class Row(int id, int eventRallyId, string? title, string? description, string? backgroundAssetPath, string? bannerAssetPath, TextHorizontalAlignment? alignment, bool fontOutline, string? fontOutlineColor)
        : StoryEventSummaryRow(id, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor)
    {
        /// <summary>
        /// The second column read, and the one Get matches; Id comes from the first.
        /// </summary>
        public int EventRallyId { get; } = eventRallyId;
    }
}

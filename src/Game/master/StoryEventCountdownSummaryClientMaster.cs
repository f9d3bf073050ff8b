/*
 * Serves countdown story summaries through the shared StoryEventSummaryTable, which is given the
 * table name, the event id column and a factory for Row. The common columns live in the
 * StoryEventSummaryRow base, and only the event id is added here.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The introductory entry of a countdown event's story (<c>m_story_event_countdown_summary_client</c>).</summary>
public static class StoryEventCountdownSummaryClientMaster
{
    /// <summary>
    /// The factory's arguments are positional, and title, description and the two paths are all
    /// nullable strings, so a swapped pair would compile unnoticed.
    /// </summary>
    private static readonly StoryEventSummaryTable<Row> Table = new("m_story_event_countdown_summary_client", "event_countdown_id", static (id, eventCountdownId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor) =>
        new Row(id, eventCountdownId, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor));

    /// <inheritdoc cref="StoryEventSummaryTable{TRow}.Get"/>
    public static Row? Get(int event_countdown_id) => Table.Get(event_countdown_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>A row of <c>m_story_event_countdown_summary_client</c>.</summary>
    public sealed class Row(int id, int eventCountdownId, string? title, string? description, string? backgroundAssetPath, string? bannerAssetPath, TextHorizontalAlignment? alignment, bool fontOutline, string? fontOutlineColor)
        : StoryEventSummaryRow(id, title, description, backgroundAssetPath, bannerAssetPath, alignment, fontOutline, fontOutlineColor)
    {
        /// <summary>
        /// The event's id, which Get takes, as distinct from the row's own id.
        /// </summary>
        public int EventCountdownId { get; } = eventCountdownId;
    }
}

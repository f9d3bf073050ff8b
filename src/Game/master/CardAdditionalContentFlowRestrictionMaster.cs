/*
 * Looks up what an extension-board stage costs, through statements it binds and reads itself. Get
 * binds the three-part key, so one stage can hold a row for each item kind; Select appends the
 * caller's condition to the same column list, and both hand the statement to Read.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The item kinds each extension-board stage costs (<c>m_card_additional_content_flow_restriction</c>).</summary>
public static class CardAdditionalContentFlowRestrictionMaster
{
    /// <summary>
    /// The trailing space matters: conditions are appended directly, so without it the table name
    /// would run into WHERE.
    /// </summary>
    private const string Columns = "SELECT flow_id, stage, content_unlock_item_type, amount, display_priority FROM m_card_additional_content_flow_restriction ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int flow_id, int stage, ContentUnlockItemType content_unlock_item_type) =>
        MasterQuery.Get(Columns + "WHERE flow_id = ? AND stage = ? AND content_unlock_item_type = ?", stmt =>
        {
            // SQLite counts bound parameters from 1, in the order of the question marks, whereas
            // the column reads in Read count from 0.
            Sqlite.BindInt(stmt, 1, flow_id);
            Sqlite.BindInt(stmt, 2, stage);
            Sqlite.BindInt(stmt, 3, (int)content_unlock_item_type);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    /// <summary>
    /// Each index is a position in Columns: inserting a column there shifts the later ones.
    /// </summary>
    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (ContentUnlockItemType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_card_additional_content_flow_restriction</c>.</summary>
    public sealed class Row(int flowId, int stage, ContentUnlockItemType contentUnlockItemType, int amount, int displayPriority)
    {
        public int FlowId { get; } = flowId;

        public int Stage { get; } = stage;

        public ContentUnlockItemType ContentUnlockItemType { get; } = contentUnlockItemType;

        public int Amount { get; } = amount;

        public int DisplayPriority { get; } = displayPriority;
    }
}

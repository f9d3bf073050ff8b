/*
 * Reads the rewards of live clears with MasterQuery and SQLite statement handles rather than a
 * MasterTable. Get binds a three-part key, Select passes on the caller's condition and values, and
 * both append their text to Columns and build rows with Read.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The reward sets of live clears (<c>m_live_clear_reward</c>).</summary>
public static class LiveClearRewardMaster
{
    /// <summary>
    /// Ends in a space so that a condition can follow directly, WHERE included. The indexes in Read
    /// depend on the order of these columns.
    /// </summary>
    private const string Columns = "SELECT unique_id, clear_reward_id, type, display_priority, item_type, item_id, item_grade, item_amount FROM m_live_clear_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int clear_reward_id, LiveScoreRank type, int display_priority) =>
        MasterQuery.Get(Columns + "WHERE clear_reward_id = ? AND type = ? AND display_priority = ?", stmt =>
        {
            // SQLite numbers parameters from 1 in the order of the question marks, whereas the
            // column indexes in Read start at 0.
            Sqlite.BindInt(stmt, 1, clear_reward_id);
            Sqlite.BindInt(stmt, 2, (int)type);
            Sqlite.BindInt(stmt, 3, display_priority);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    /// <summary>
    /// Each index is a position in Columns, so a column inserted in the middle shifts those after
    /// it. Indexes 5 and 6, item_id and item_grade, are read as nullable so that a missing value
    /// can be told from 0.
    /// </summary>
    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (LiveScoreRank)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        (ItemType)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7));

    /// <summary>A row of <c>m_live_clear_reward</c>.</summary>
    public sealed class Row(int uniqueId, int clearRewardId, LiveScoreRank type, int displayPriority, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int UniqueId { get; } = uniqueId;

        public int ClearRewardId { get; } = clearRewardId;

        public LiveScoreRank Type { get; } = type;

        public int DisplayPriority { get; } = displayPriority;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}

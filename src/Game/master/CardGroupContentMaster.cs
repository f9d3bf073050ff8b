using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The member cards of each card group (<c>m_card_group_content</c>).</summary>
public static class CardGroupContentMaster
{
    private const string Columns = "SELECT group_id, card_id FROM m_card_group_content ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id, int card_id) =>
        MasterQuery.Get(Columns + "WHERE group_id = ? AND card_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, group_id);
            Sqlite.BindInt(stmt, 2, card_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_card_group_content</c>.</summary>
    public sealed class Row(int groupId, int cardId)
    {
        public int GroupId { get; } = groupId;

        public int CardId { get; } = cardId;
    }
}

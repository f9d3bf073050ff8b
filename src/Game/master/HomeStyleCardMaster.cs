using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The card an idol shows on the home screen during a home style (<c>m_home_style_card</c>).</summary>
public static class HomeStyleCardMaster
{
    private const string Columns = "SELECT home_style_id, idol_id, card_id FROM m_home_style_card ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int home_style_id, int idol_id) =>
        MasterQuery.Get(Columns + "WHERE home_style_id = ? AND idol_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, home_style_id);
            Sqlite.BindInt(stmt, 2, idol_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_home_style_card</c>.</summary>
    public sealed class Row(int homeStyleId, int idolId, int cardId)
    {
        public int HomeStyleId { get; } = homeStyleId;

        public int IdolId { get; } = idolId;

        public int CardId { get; } = cardId;
    }
}

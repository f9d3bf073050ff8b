using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The experience and abilities of each card at each level (<c>m_card_level</c>).</summary>
public static class CardLevelMaster
{
    private const string Columns = "SELECT card_id, level, exp, ability_1, ability_2, ability_3 FROM m_card_level ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, int level) =>
        MasterQuery.Get(Columns + "WHERE card_id = ? AND level = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, level);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

    /// <summary>A row of <c>m_card_level</c>.</summary>
    public sealed class Row(int cardId, int level, int exp, int ability1, int ability2, int ability3)
    {
        public int CardId { get; } = cardId;

        public int Level { get; } = level;

        public int Exp { get; } = exp;

        public int Ability1 { get; } = ability1;

        public int Ability2 { get; } = ability2;

        public int Ability3 { get; } = ability3;
    }
}

using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The card groups that one reward stands for (<c>m_card_group</c>).</summary>
public static class CardGroupMaster
{
    private const string Columns = "SELECT id, rarity, live_attribute, name FROM m_card_group ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (CardRarity)SqliteQuery.ColumnInt(stmt, 1),
        (LiveAttribute)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3));

    /// <summary>A row of <c>m_card_group</c>.</summary>
    public sealed class Row(int id, CardRarity rarity, LiveAttribute liveAttribute, string? name)
    {
        public int Id { get; } = id;

        public CardRarity Rarity { get; } = rarity;

        public LiveAttribute LiveAttribute { get; } = liveAttribute;

        public string? Name { get; } = name;
    }
}

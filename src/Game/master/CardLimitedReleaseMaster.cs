using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The worlds a card is limited to (<c>m_card_limited_release</c>).</summary>
public static class CardLimitedReleaseMaster
{
    private const string Columns = "SELECT card_id, world FROM m_card_limited_release ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, World world) =>
        MasterQuery.Get(Columns + "WHERE card_id = ? AND world = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, (int)world);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_card_limited_release</c>.</summary>
    public sealed class Row(int cardId, World world)
    {
        public int CardId { get; } = cardId;

        public World World { get; } = world;
    }
}

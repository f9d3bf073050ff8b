using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Advertisement units with their time windows (<c>m_ad_mob</c>).</summary>
public static class AdMobMaster
{
    private const string Columns = "SELECT id, unit_id_apple, unit_id_google, start_at, end_at FROM m_ad_mob ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnLong(stmt, 4));

    /// <summary>A row of <c>m_ad_mob</c>.</summary>
    public sealed class Row(int id, string unitIdApple, string unitIdGoogle, long startAt, long endAt)
    {
        public int Id { get; } = id;

        public string UnitIdApple { get; } = unitIdApple;

        public string UnitIdGoogle { get; } = unitIdGoogle;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;
    }
}

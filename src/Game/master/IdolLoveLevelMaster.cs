using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The love points from which each love level is reached (<c>m_idol_love_level</c>).</summary>
public static class IdolLoveLevelMaster
{
    private const string Columns = "SELECT love_level, love FROM m_idol_love_level ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int love_level) =>
        MasterQuery.Get(Columns + "WHERE love_level = ?", stmt => Sqlite.BindInt(stmt, 1, love_level), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_idol_love_level</c>.</summary>
    public sealed class Row(int loveLevel, int love)
    {
        public int LoveLevel { get; } = loveLevel;

        public int Love { get; } = love;
    }
}

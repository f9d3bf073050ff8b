using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The friendship points from which each friendship level between two idols is reached (<c>m_idol_friendship_level</c>).</summary>
public static class IdolFriendshipLevelMaster
{
    private const string Columns = "SELECT friendship_level, friendship FROM m_idol_friendship_level ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int friendship_level) =>
        MasterQuery.Get(Columns + "WHERE friendship_level = ?", stmt => Sqlite.BindInt(stmt, 1, friendship_level), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_idol_friendship_level</c>.</summary>
    public sealed class Row(int friendshipLevel, int friendship)
    {
        public int FriendshipLevel { get; } = friendshipLevel;

        public int Friendship { get; } = friendship;
    }
}

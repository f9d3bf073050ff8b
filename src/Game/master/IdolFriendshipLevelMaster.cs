namespace Tolvane.DM.Dbapi;

/// <summary>The friendship points from which each friendship level between two idols is reached (<c>m_idol_friendship_level</c>).</summary>
public static class IdolFriendshipLevelMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT friendship_level, friendship FROM m_idol_friendship_level ", "WHERE friendship_level = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int friendship_level) => Table.Get(friendship_level);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_idol_friendship_level</c>.</summary>
    public sealed class Row(int friendshipLevel, int friendship)
    {
        public int FriendshipLevel { get; } = friendshipLevel;

        public int Friendship { get; } = friendship;
    }
}

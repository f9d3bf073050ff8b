namespace Tolvane.DM.Dbapi;

/// <summary>The user levels (<c>m_user_level</c>): the experience at which each level begins and the capacities it grants.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class UserLevelMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT level, level_exp, live_point_limit, max_friend_count, max_card_case_count, max_card_garage_case_count FROM m_user_level ", "WHERE level = ?", Read);

    /// <summary>The row of the level, or null when the table has none.</summary>
    public static Row? Get(int level) => Table.Get(level);

    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_user_level</c>.</summary>
    public sealed class Row(int level, int levelExp, int livePointLimit, int maxFriendCount, int maxCardCaseCount, int maxCardGarageCaseCount)
    {
        public int Level { get; } = level;

        /// <summary>The total experience at which the level begins.</summary>
        public int LevelExp { get; } = levelExp;

        /// <summary>The most live points regeneration reaches at this level.</summary>
        public int LivePointLimit { get; } = livePointLimit;

        public int MaxFriendCount { get; } = maxFriendCount;

        /// <summary>The card case's base size; the user's bought extensions add to it.</summary>
        public int MaxCardCaseCount { get; } = maxCardCaseCount;

        /// <summary>The card garage's base size; the user's bought extensions add to it.</summary>
        public int MaxCardGarageCaseCount { get; } = maxCardGarageCaseCount;
    }
}

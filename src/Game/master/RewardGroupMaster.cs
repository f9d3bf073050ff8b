using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The reward groups, one row per member content (<c>m_reward_group</c>).</summary>
public static class RewardGroupMaster
{
    private const string Columns = "SELECT id, reward_contents_id FROM m_reward_group ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int reward_contents_id) =>
        MasterQuery.Get(Columns + "WHERE id = ? AND reward_contents_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, id);
            Sqlite.BindInt(stmt, 2, reward_contents_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_reward_group</c>.</summary>
    public sealed class Row(int id, int rewardContentsId)
    {
        public int Id { get; } = id;

        public int RewardContentsId { get; } = rewardContentsId;
    }
}

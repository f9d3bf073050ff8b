namespace Tolvane.DM.Dbapi;

/// <summary>The reward groups, one row per member content (<c>m_reward_group</c>).</summary>
public static class RewardGroupMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, reward_contents_id FROM m_reward_group ", "WHERE id = ? AND reward_contents_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int reward_contents_id) => Table.Get(id, reward_contents_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_reward_group</c>.</summary>
    public sealed class Row(int id, int rewardContentsId)
    {
        public int Id { get; } = id;

        public int RewardContentsId { get; } = rewardContentsId;
    }
}

namespace Tolvane.DM.Dbapi;

/// <summary>How an earlier choice of one selectable reward narrows the contents of another (<c>m_selectable_reward_affect</c>).</summary>
public static class SelectableRewardAffectMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT to_selectable_reward_id, from_selectable_reward_id, affect_type FROM m_selectable_reward_affect ", "WHERE to_selectable_reward_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int to_selectable_reward_id) => Table.Get(to_selectable_reward_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), (SelectAffectType)row.Int());

    /// <summary>A row of <c>m_selectable_reward_affect</c>.</summary>
    public sealed class Row(int toSelectableRewardId, int fromSelectableRewardId, SelectAffectType affectType)
    {
        public int ToSelectableRewardId { get; } = toSelectableRewardId;

        public int FromSelectableRewardId { get; } = fromSelectableRewardId;

        public SelectAffectType AffectType { get; } = affectType;
    }
}

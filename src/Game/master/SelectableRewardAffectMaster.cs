using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>How an earlier choice of one selectable reward narrows the contents of another (<c>m_selectable_reward_affect</c>).</summary>
public static class SelectableRewardAffectMaster
{
    private const string Columns = "SELECT to_selectable_reward_id, from_selectable_reward_id, affect_type FROM m_selectable_reward_affect ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int to_selectable_reward_id) =>
        MasterQuery.Get(Columns + "WHERE to_selectable_reward_id = ?", stmt => Sqlite.BindInt(stmt, 1, to_selectable_reward_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (SelectAffectType)SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_selectable_reward_affect</c>.</summary>
    public sealed class Row(int toSelectableRewardId, int fromSelectableRewardId, SelectAffectType affectType)
    {
        public int ToSelectableRewardId { get; } = toSelectableRewardId;

        public int FromSelectableRewardId { get; } = fromSelectableRewardId;

        public SelectAffectType AffectType { get; } = affectType;
    }
}

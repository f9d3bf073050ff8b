using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The single items that rewards pay (<c>m_reward_contents</c>).</summary>
public static class RewardContentsMaster
{
    private const string Columns = "SELECT id, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount FROM m_reward_contents ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (ItemType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_reward_contents</c>.</summary>
    public sealed class Row(int id, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount)
    {
        public int Id { get; } = id;

        public ItemType RewardItemType { get; } = rewardItemType;

        public int? RewardItemId { get; } = rewardItemId;

        public int? RewardItemGrade { get; } = rewardItemGrade;

        public int RewardItemAmount { get; } = rewardItemAmount;
    }
}

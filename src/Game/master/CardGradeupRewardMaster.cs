using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The items a grade-up yields by rarity and attribute (<c>m_card_gradeup_reward</c>).</summary>
public static class CardGradeupRewardMaster
{
    private const string Columns = "SELECT rarity, live_attribute, content_unlock_item_id, amount FROM m_card_gradeup_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardRarity rarity, LiveAttribute live_attribute) =>
        MasterQuery.Get(Columns + "WHERE rarity = ? AND live_attribute = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)rarity);
            Sqlite.BindInt(stmt, 2, (int)live_attribute);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (CardRarity)SqliteQuery.ColumnInt(stmt, 0),
        (LiveAttribute)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_card_gradeup_reward</c>.</summary>
    public sealed class Row(CardRarity rarity, LiveAttribute liveAttribute, int contentUnlockItemId, int amount)
    {
        public CardRarity Rarity { get; } = rarity;

        public LiveAttribute LiveAttribute { get; } = liveAttribute;

        public int ContentUnlockItemId { get; } = contentUnlockItemId;

        public int Amount { get; } = amount;
    }
}

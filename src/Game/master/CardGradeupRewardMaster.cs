namespace Tolvane.DM.Dbapi;

/// <summary>The items a grade-up yields by rarity and attribute (<c>m_card_gradeup_reward</c>).</summary>
public static class CardGradeupRewardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT rarity, live_attribute, content_unlock_item_id, amount FROM m_card_gradeup_reward ", "WHERE rarity = ? AND live_attribute = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardRarity rarity, LiveAttribute live_attribute) => Table.Get((int)rarity, (int)live_attribute);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((CardRarity)row.Int(), (LiveAttribute)row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_card_gradeup_reward</c>.</summary>
    public sealed class Row(CardRarity rarity, LiveAttribute liveAttribute, int contentUnlockItemId, int amount)
    {
        public CardRarity Rarity { get; } = rarity;

        public LiveAttribute LiveAttribute { get; } = liveAttribute;

        public int ContentUnlockItemId { get; } = contentUnlockItemId;

        public int Amount { get; } = amount;
    }
}

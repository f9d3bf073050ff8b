namespace Tolvane.DM.Dbapi;

/// <summary>The card groups that one reward stands for (<c>m_card_group</c>).</summary>
public static class CardGroupMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, rarity, live_attribute, name FROM m_card_group ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (CardRarity)row.Int(), (LiveAttribute)row.Int(), row.DicText());

    /// <summary>A row of <c>m_card_group</c>.</summary>
    public sealed class Row(int id, CardRarity rarity, LiveAttribute liveAttribute, string? name)
    {
        public int Id { get; } = id;

        public CardRarity Rarity { get; } = rarity;

        public LiveAttribute LiveAttribute { get; } = liveAttribute;

        public string? Name { get; } = name;
    }
}

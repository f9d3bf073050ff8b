namespace Tolvane.DM.Dbapi;

/// <summary>The experience and abilities of each card at each level (<c>m_card_level</c>).</summary>
public static class CardLevelMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id, level, exp, ability_1, ability_2, ability_3 FROM m_card_level ", "WHERE card_id = ? AND level = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, int level) => Table.Get(card_id, level);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_card_level</c>.</summary>
    public sealed class Row(int cardId, int level, int exp, int ability1, int ability2, int ability3)
    {
        public int CardId { get; } = cardId;

        public int Level { get; } = level;

        public int Exp { get; } = exp;

        public int Ability1 { get; } = ability1;

        public int Ability2 { get; } = ability2;

        public int Ability3 { get; } = ability3;
    }
}

namespace Tolvane.DM.Dbapi;

/// <summary>The worlds a card is limited to (<c>m_card_limited_release</c>).</summary>
public static class CardLimitedReleaseMaster
{
    private static readonly MasterTable<Row> Table = CardWorld.Table("m_card_limited_release", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, World world) => Table.Get(card_id, (int)world);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Create(int cardId, World world) => new(cardId, world);

    /// <summary>A row of <c>m_card_limited_release</c>.</summary>
    public sealed class Row(int cardId, World world) : CardWorld(cardId, world);
}

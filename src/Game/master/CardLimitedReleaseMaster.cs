namespace Tolvane.DM.Dbapi;

/// <summary>The worlds a card is limited to (<c>m_card_limited_release</c>).</summary>
public static class CardLimitedReleaseMaster
{
    private const string Table = "m_card_limited_release";

    /// <inheritdoc cref="CardWorld.Get{T}"/>
    public static Row? Get(int card_id, World world) => CardWorld.Get(Table, card_id, world, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardWorld.Select(Table, cond, param, Create);

    private static Row Create(int cardId, World world) => new(cardId, world);

    /// <summary>A row of <c>m_card_limited_release</c>.</summary>
    public sealed class Row(int cardId, World world) : CardWorld(cardId, world);
}

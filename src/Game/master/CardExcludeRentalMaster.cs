namespace Tolvane.DM.Dbapi;

/// <summary>The cards excluded from rental in a world (<c>m_card_exclude_rental</c>).</summary>
public static class CardExcludeRentalMaster
{
    private const string Table = "m_card_exclude_rental";

    /// <inheritdoc cref="CardWorld.Get{T}"/>
    public static Row? Get(int card_id, World world) => CardWorld.Get(Table, card_id, world, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardWorld.Select(Table, cond, param, Create);

    private static Row Create(int cardId, World world) => new(cardId, world);

    /// <summary>A row of <c>m_card_exclude_rental</c>.</summary>
    public sealed class Row(int cardId, World world) : CardWorld(cardId, world);
}

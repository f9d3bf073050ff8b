using System.Globalization;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>Refuses an expedition bonus card the bonus-card dialog could not list: one without a card row, or of a rarity outside its four groups.</summary>
public static class ExpeditionBonusCheck
{
    private const int BonusCardColumn = 3;
    private const int CardIdColumn = 0;
    private const int CardRarityColumn = 6;

    private static readonly CardRarity[] DialogRarities = [CardRarity.Normal, CardRarity.Rare, CardRarity.SuperRare, CardRarity.UltraRare];

    /// <exception cref="InvalidOperationException">A bonus card has no row in m_card or a rarity outside the four.</exception>
    public static void Check(IReadOnlyList<MasterTable> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var rarities = Rows(tables, "m_card").ToDictionary(card => Number(card[CardIdColumn]), card => (CardRarity)Number(card[CardRarityColumn]));
        foreach (var cardId in Rows(tables, "m_event_expedition_bonus").Select(row => row[BonusCardColumn]).OfType<object>().Select(Number))
        {
            if (!rarities.TryGetValue(cardId, out var rarity))
            {
                throw new InvalidOperationException($"The expedition bonus card {cardId} has no row in m_card.");
            }

            if (!DialogRarities.Contains(rarity))
            {
                throw new InvalidOperationException($"The expedition bonus card {cardId} has the rarity {rarity}, which the bonus-card dialog does not group.");
            }
        }
    }

    /// <summary>An id or enumeration value as the rows hold it.</summary>
    private static int Number(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    private static IEnumerable<object?[]> Rows(IReadOnlyList<MasterTable> tables, string name) => tables.Where(table => table.Name == name).SelectMany(table => table.Rows);
}

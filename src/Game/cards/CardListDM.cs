using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The card box as the card lists show it: its thumbnails with the in-use marks, its counts and its low-rarity cards.</summary>
public static class CardListDM
{
    /// <summary>The highest rarity the card box must keep a least number of.</summary>
    public const CardRarity HighestKeptRarity = CardRarity.SuperRare;

    private const string Tag = "card";

    public static string GetCardSelectEmptyMessage() => LocaleDM.GetText(Tag, "ui_View_Card_Common_CardSelectEmpty") ?? string.Empty;

    /// <summary>Every card of the box, filtered and sorted by the query, marked in use by deck, favourite, rental or expedition.</summary>
    public static List<CardThumbnail> GetCardListCards(FilterSorterQuery query) => Thumbnails(query, new CardMasterTables());

    /// <summary>
    /// <see cref="GetCardListCards"/> and <see cref="GetLowRarityCardNum"/> together, the rarities taken from the card
    /// rows the thumbnails read.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A card's kind has no row in m_card.</exception>
    public static (List<CardThumbnail> Cards, int LowRarityCardNum) GetCardListCardsAndLowRarityCardNum(FilterSorterQuery query)
    {
        var tables = new CardMasterTables();
        var cards = Thumbnails(query, tables);
        return (cards, CountLowRarity(cardMasterId => tables.Card(cardMasterId)?.Rarity));
    }

    /// <summary>The thumbnail of one card of the box, marked in use by the kinds of use asked for, its info by the query.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no such card.</exception>
    public static CardThumbnail GetCard(int userCardId, FilterSorterQuery? query, bool isShowInDeck, bool isShowInRental, bool isShowInExpedition)
    {
        _ = CardStatusDM.Held(UserDM.UserCardById, userCardId);
        return CardThumbnailDM.GetCardThumbnails([userCardId], query, isShowInDeck, isShowInRental, isShowInExpedition).Single();
    }

    /// <summary>The card box's cards of rarity super-rare or below.</summary>
    /// <remarks>The rarities come from one read of the card table's ids and rarities, without the card rows' texts.</remarks>
    /// <exception cref="KeyNotFoundException">A card's kind has no row in m_card.</exception>
    public static int GetLowRarityCardNum()
    {
        var rarities = CardMaster.SelectRarities(string.Empty).ToDictionary(row => row.Id, row => row.Rarity);
        return CountLowRarity(cardMasterId => rarities.TryGetValue(cardMasterId, out var rarity) ? rarity : null);
    }

    /// <summary>"{held}/{size}" of the card box.</summary>
    public static string GetUserCardCount() => Count(GetCurrentUserCardNum(), GetMaxUserCardNum());

    public static int GetMaxUserCardNum() => UserDM.CardCase;

    public static int GetCurrentUserCardNum() => UserDM.UserCardCount;

    internal static string Count(int held, int size) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, size);

    private static List<CardThumbnail> Thumbnails(FilterSorterQuery query, CardMasterTables tables) =>
        [.. CardThumbnailDM.GetCardThumbnailsFrom(tables, UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys, query), query, true, true, true)];

    /// <exception cref="KeyNotFoundException">A card's kind has no rarity.</exception>
    private static int CountLowRarity(Func<int, CardRarity?> rarityOf) => UserDM.UserCardById.Values.Count(card =>
        card is not null && (rarityOf(card.CardMasterId) ?? throw new KeyNotFoundException($"The card {card.CardMasterId} has no row in m_card.")) <= HighestKeptRarity);
}

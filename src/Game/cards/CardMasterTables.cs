using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The card tables a list of thumbnails reads once, and the rows of one card at one image step from them.</summary>
internal sealed class CardMasterTables
{
    /// <summary>Below the lowest bound of the database on the values one statement binds.</summary>
    private const int IdsPerQuery = 500;

    private readonly Dictionary<int, CardMaster.Row> _cards;
    private readonly Dictionary<CardRarity, CardRaritySettingMaster.Row> _rarities = CardRaritySettingMaster.Select(string.Empty).ToDictionary(row => row.Rarity);
    private readonly Dictionary<(int, CardImageStep), CardImageMaster.Row> _images;
    private readonly Dictionary<(int, CardImageStep), CardImageThumbnailLargeMaster.Row> _large;
    private readonly Dictionary<(int, CardImageStep), CardImageThumbnailMediumMaster.Row> _medium;
    private readonly Dictionary<int, CardGroupImageMaster.Row> _groups = CardGroupDM.GetCardGroupImageMasterRowByCardId();

    /// <summary>Every card's rows, for a list that may show any card.</summary>
    public CardMasterTables()
        : this(null)
    {
    }

    /// <summary>The rows of the cards given only, for a list that knows its cards; a card outside them has no rows here.</summary>
    public CardMasterTables(IEnumerable<int> cardIds)
        : this([.. (cardIds ?? throw new ArgumentNullException(nameof(cardIds))).Distinct()])
    {
    }

    private CardMasterTables(int[]? cardIds)
    {
        _cards = Rows(CardMaster.Select, "id", cardIds).ToDictionary(row => row.Id);
        _images = Rows(CardImageMaster.Select, "card_id", cardIds).ToDictionary(row => (row.CardId, row.Step));
        _large = Rows(CardImageThumbnailLargeMaster.Select, "card_id", cardIds).ToDictionary(row => (row.CardId, row.Step));
        _medium = Rows(CardImageThumbnailMediumMaster.Select, "card_id", cardIds).ToDictionary(row => (row.CardId, row.Step));
    }

    /// <summary>The card's row; null when the card has none.</summary>
    public CardMaster.Row? Card(int cardId) => _cards.GetValueOrDefault(cardId);

    /// <exception cref="KeyNotFoundException">The card or one of its required rows is missing.</exception>
    public (CardMaster.Row Card, CardRaritySettingMaster.Row Rarity, CardImageMaster.Row Image, CardImageThumbnailLargeMaster.Row Large,
        CardImageThumbnailMediumMaster.Row Medium, CardGroupImageMaster.Row? Group) Of(int cardId, CardImageStep step)
    {
        var card = _cards[cardId];
        var key = (cardId, step);
        return (card, _rarities[card.Rarity], _images[key], _large[key], _medium[key], _groups.GetValueOrDefault(cardId));
    }

    /// <summary>Another player's card as its light thumbnail shows it, from these tables.</summary>
    /// <exception cref="KeyNotFoundException">The card or one of its required rows is missing.</exception>
    public CardThumbnailLite Lite(int cardId, int level, CardImageStep cardImageStep, int grade, int? crownStep)
    {
        var rows = Of(cardId, cardImageStep);
        return new CardThumbnailLite(rows.Card, rows.Rarity, new CardImage(cardId, rows.Card, rows.Image, rows.Large, rows.Medium, rows.Group, true), level, grade, crownStep);
    }

    /// <summary>The whole table without ids, else the rows whose card column holds one of them, a bounded number of ids a query.</summary>
    private static IEnumerable<T> Rows<T>(Func<string, object?[], IEnumerable<T>> select, string cardColumn, int[]? cardIds) =>
        cardIds is null
            ? select(string.Empty, [])
            : cardIds.Chunk(IdsPerQuery).SelectMany(chunk => select("WHERE " + cardColumn + " IN (" + string.Join(',', chunk.Select(_ => '?')) + ")", [.. chunk.Cast<object?>()]));
}

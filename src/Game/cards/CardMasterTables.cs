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
    private readonly Dictionary<int, CardGroupImageMaster.Row> _groups = CardGroupDM.GetCardGroupImageMasterRowByCardId();

    /// <summary>Every card's picture rows, read with the tables; null when each card's are read when asked for.</summary>
    private readonly Pictures? _pictures;

    /// <summary>Every card's rows, for a list that may show any card.</summary>
    public CardMasterTables()
    {
        _cards = CardMaster.Select(string.Empty).ToDictionary(row => row.Id);
        _pictures = new Pictures(
            CardImageMaster.Select(string.Empty).ToDictionary(row => (row.CardId, row.Step)),
            CardImageThumbnailLargeMaster.Select(string.Empty).ToDictionary(row => (row.CardId, row.Step)),
            CardImageThumbnailMediumMaster.Select(string.Empty).ToDictionary(row => (row.CardId, row.Step)));
    }

    /// <summary>
    /// The card rows of the cards given only, for a list of other players' cards, which shows a few of its entries at a
    /// time: a card's picture rows are read when its picture is first asked for. A card outside them has no rows here.
    /// </summary>
    public CardMasterTables(IEnumerable<int> cardIds)
    {
        ArgumentNullException.ThrowIfNull(cardIds);
        _cards = cardIds.Distinct().Chunk(IdsPerQuery)
            .SelectMany(chunk => CardMaster.Select("WHERE id IN (" + string.Join(',', chunk.Select(_ => '?')) + ")", [.. chunk.Cast<object?>()]))
            .ToDictionary(row => row.Id);
    }

    /// <summary>
    /// The cards <paramref name="cardCondition"/> selects from m_card, in its order, with the picture rows of those cards
    /// only, for a list of one idol's cards.
    /// </summary>
    /// <param name="cardCondition">The WHERE clause (and ORDER BY) over m_card; it also selects the picture rows, so it names m_card's columns only.</param>
    /// <param name="param">The values of its placeholders.</param>
    public CardMasterTables(string cardCondition, params object?[] param)
    {
        ArgumentNullException.ThrowIfNull(cardCondition);
        Selected = [.. CardMaster.Select(cardCondition, param)];
        _cards = Selected.ToDictionary(row => row.Id);
        var ofCards = $"WHERE card_id IN (SELECT id FROM m_card {cardCondition})";
        _pictures = new Pictures(
            CardImageMaster.Select(ofCards, param).ToDictionary(row => (row.CardId, row.Step)),
            CardImageThumbnailLargeMaster.Select(ofCards, param).ToDictionary(row => (row.CardId, row.Step)),
            CardImageThumbnailMediumMaster.Select(ofCards, param).ToDictionary(row => (row.CardId, row.Step)));
    }

    /// <summary>The cards a condition selected, in its order; empty for the other forms.</summary>
    public IReadOnlyList<CardMaster.Row> Selected { get; } = [];

    /// <summary>The card's row; null when the card has none.</summary>
    public CardMaster.Row? Card(int cardId) => _cards.GetValueOrDefault(cardId);

    /// <exception cref="KeyNotFoundException">The card or one of its required rows is missing.</exception>
    public (CardMaster.Row Card, CardRaritySettingMaster.Row Rarity, CardImageMaster.Row Image, CardImageThumbnailLargeMaster.Row Large,
        CardImageThumbnailMediumMaster.Row Medium, CardGroupImageMaster.Row? Group) Of(int cardId, CardImageStep step)
    {
        var card = _cards[cardId];
        var key = (cardId, step);
        var rarity = _rarities[card.Rarity];
        var group = _groups.GetValueOrDefault(cardId);
        return _pictures is { } pictures
            ? (card, rarity, pictures.Images[key], pictures.Large[key], pictures.Medium[key], group)
            : (card, rarity, Required(CardImageMaster.Get(cardId, step), "m_card_image", key), Required(CardImageThumbnailLargeMaster.Get(cardId, step), "m_card_image_thumbnail_large", key),
                Required(CardImageThumbnailMediumMaster.Get(cardId, step), "m_card_image_thumbnail_medium", key), group);
    }

    /// <summary>Another player's card as its light thumbnail shows it, from these tables; its picture is made when first asked for.</summary>
    /// <exception cref="KeyNotFoundException">The card or its rarity's setting is missing; a missing picture row fails the first ask for the picture.</exception>
    public CardThumbnailLite Lite(int cardId, int level, CardImageStep cardImageStep, int grade, int? crownStep)
    {
        var card = _cards[cardId];
        return new CardThumbnailLite(card, _rarities[card.Rarity], () => Image(cardId, cardImageStep), level, grade, crownStep);
    }

    private static T Required<T>(T? row, string table, (int CardId, CardImageStep Step) key)
        where T : class => row ?? throw new KeyNotFoundException($"The card {key.CardId} has no row of step {key.Step} in {table}.");

    /// <summary>The card's picture at the step with the player's overlays, from these tables.</summary>
    /// <exception cref="KeyNotFoundException">The card or one of its required rows is missing.</exception>
    public CardImage Image(int cardId, CardImageStep step)
    {
        var rows = Of(cardId, step);
        return new CardImage(cardId, rows.Card, rows.Image, rows.Large, rows.Medium, rows.Group, true);
    }

    /// <summary>The picture and thumbnail placement rows of every card, by card and image step.</summary>
    private sealed record Pictures(
        Dictionary<(int, CardImageStep), CardImageMaster.Row> Images,
        Dictionary<(int, CardImageStep), CardImageThumbnailLargeMaster.Row> Large,
        Dictionary<(int, CardImageStep), CardImageThumbnailMediumMaster.Row> Medium);
}

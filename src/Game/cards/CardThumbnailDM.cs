using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// Turns lists of user card ids, already filtered and sorted, into thumbnail models in the same order: each master
/// table is read once per list, the value under every card follows the list's sort key, and the marks the list
/// needs are set. The results are deferred: each pass builds new thumbnails.
/// </summary>
public static partial class CardThumbnailDM
{
    /// <summary>The value shown under the cards of a list sorted by the query's key; a list without a query or sort key shows levels.</summary>
    /// <exception cref="NotImplementedException">"ソートタイプが未実装または不正です" for a sort key of no card list.</exception>
    public static CardThumbnailInfoType GetThumbnailInfoTypeByQuery(FilterSorterQuery? query)
    {
        if (query?.Sorter is not SorterInfoCondition sorter)
        {
            return CardThumbnailInfoType.Level;
        }

        return sorter.Condition switch
        {
            SortCond.Id or SortCond.Level or SortCond.Rarity or SortCond.Grade => CardThumbnailInfoType.Level,
            SortCond.AbilityTotal => CardThumbnailInfoType.AbilityTotal,
            SortCond.Ability1 => CardThumbnailInfoType.Ability1,
            SortCond.Ability2 => CardThumbnailInfoType.Ability2,
            SortCond.Ability3 => CardThumbnailInfoType.Ability3,
            SortCond.Acquired => CardThumbnailInfoType.Acquired,
            SortCond.SkillLevel => CardThumbnailInfoType.SkillLevel,
            SortCond.SubSkillLevel => CardThumbnailInfoType.SubSkillLevel,
            SortCond.SkillEffect => CardThumbnailInfoType.LeaderSkill,
            _ => throw new NotImplementedException("ソートタイプが未実装または不正です"),
        };
    }

    /// <summary>
    /// The thumbnails of the user cards; a card is marked in use when it sits in a deck, is rented out (the favourite
    /// card counts) or is on an expedition, each only where its flag asks for it.
    /// </summary>
    /// <exception cref="NotImplementedException">The query's sort key is of no card list.</exception>
    /// <exception cref="KeyNotFoundException">A card, its kind or a row it needs is missing.</exception>
    public static IEnumerable<CardThumbnail> GetCardThumbnails(IEnumerable<int> userCardIds, FilterSorterQuery? query, bool isShowInDeck, bool isShowInRental, bool isShowInExpedition) =>
        GetCardThumbnailsFrom(new CardMasterTables(), userCardIds, query, isShowInDeck, isShowInRental, isShowInExpedition);

    /// <summary>The thumbnails of the user cards, their rows taken from tables the caller read and may read further.</summary>
    /// <exception cref="NotImplementedException">The query's sort key is of no card list.</exception>
    /// <exception cref="KeyNotFoundException">A card, its kind or a row it needs is missing.</exception>
    internal static IEnumerable<CardThumbnail> GetCardThumbnailsFrom(CardMasterTables tables, IEnumerable<int> userCardIds, FilterSorterQuery? query, bool isShowInDeck, bool isShowInRental,
        bool isShowInExpedition)
    {
        var crowns = CrownRows();
        var inDeck = UserDM.UserDeckById.Values.OfType<UserDeck>().SelectMany(DeckDM.Slots).OfType<int>().ToHashSet();
        List<int> rental = [UserDM.FavoriteUserCardId, .. new[] { UserDM.Attribute1RentalUserCardId, UserDM.Attribute2RentalUserCardId, UserDM.Attribute3RentalUserCardId }.OfType<int>()];
        var expedition = UserDM.GetExpeditionRunningCards();
        var infoType = GetThumbnailInfoTypeByQuery(query);
        var staves = ThumbnailStaves(userCardIds, tables);
        return staves.Select(staff =>
        {
            var id = staff.UserCard.Id;
            var inUse = (isShowInDeck && inDeck.Contains(id)) || (isShowInRental && rental.Contains(id)) || (isShowInExpedition && expedition.Contains(id));
            return new CardThumbnail(id, staff.CardMaster, staff.RaritySettingMaster, staff.ImageMaster, staff.LargeThumbnailMaster, staff.MediumThumbnailMaster,
                staff.GroupImageMaster, null, inUse, infoType, crowns);
        });
    }

    /// <summary>The thumbnails of garage entries.</summary>
    /// <exception cref="NotImplementedException">The query's sort key is of no card list.</exception>
    /// <exception cref="KeyNotFoundException">An entry, its kind or a row it needs is missing.</exception>
    public static IEnumerable<CardThumbnail> GetGarageCardThumbnails(IEnumerable<int> userCardGarageIds, FilterSorterQuery? query)
    {
        var crowns = CrownRows();
        var infoType = GetThumbnailInfoTypeByQuery(query);
        return GetGarageThumbnailStaves(userCardGarageIds).Select(staff => new CardThumbnail(staff.UserCard.Id, staff.CardMaster, staff.RaritySettingMaster, staff.ImageMaster,
            staff.LargeThumbnailMaster, staff.MediumThumbnailMaster, staff.GroupImageMaster, null, infoType, crowns));
    }

    /// <summary>The rows of each user card, every table read once; every row but the group picture is required.</summary>
    /// <exception cref="KeyNotFoundException">A card, its kind or one of its rows is missing.</exception>
    public static List<CardThumbnailStaff> GetThumbnailStaves(IEnumerable<int> userCardIds) => ThumbnailStaves(userCardIds, new CardMasterTables());

    private static List<CardThumbnailStaff> ThumbnailStaves(IEnumerable<int> userCardIds, CardMasterTables tables)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        return [.. userCardIds.Select(id =>
        {
            var card = CardStatusDM.Held(UserDM.UserCardById, id);
            var rows = tables.Of(card.CardMasterId, card.CurrentCardImageStep);
            return new CardThumbnailStaff(card, CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId), rows.Card, rows.Rarity, rows.Image, rows.Large, rows.Medium, rows.Group);
        })];
    }

    /// <summary>The garage twin of <see cref="GetThumbnailStaves"/>.</summary>
    /// <exception cref="KeyNotFoundException">An entry, its kind or one of its rows is missing.</exception>
    public static List<GarageCardThumbnailStaff> GetGarageThumbnailStaves(IEnumerable<int> userCardGarageIds)
    {
        ArgumentNullException.ThrowIfNull(userCardGarageIds);
        var tables = new CardMasterTables();
        return [.. userCardGarageIds.Select(id =>
        {
            var card = CardStatusDM.Held(UserDM.UserCardGarageById, id);
            var rows = tables.Of(card.CardMasterId, card.CurrentCardImageStep);
            return new GarageCardThumbnailStaff(card, CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId), rows.Card, rows.Rarity, rows.Image, rows.Large, rows.Medium, rows.Group);
        })];
    }

    /// <summary>
    /// The rows of each user card by joins over whole tables, deferred: a card lacking its card, rarity or picture
    /// rows drops out instead of failing; the group picture is asked per card.
    /// </summary>
    /// <exception cref="KeyNotFoundException">While walking: a user card or its card-kind row is missing.</exception>
    public static IEnumerable<CardThumbnailStaff> GetThumbnailStavesAsEnumerable(IEnumerable<int> userCardIds)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        return userCardIds
            .Select(id => CardStatusDM.Held(UserDM.UserCardById, id))
            .Join(CardMaster.Select(string.Empty), card => card.CardMasterId, master => master.Id, (card, master) => (Card: card, Master: master, Unique: CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId)))
            .Join(CardRaritySettingMaster.Select(string.Empty), row => row.Master.Rarity, rarity => rarity.Rarity, (row, rarity) => (row.Card, row.Master, row.Unique, Rarity: rarity, Key: UtilityDM.ToQWORD(row.Card.CardMasterId, (int)row.Card.CurrentCardImageStep)))
            .Join(CardImageMaster.Select(string.Empty), row => row.Key, image => UtilityDM.ToQWORD(image.CardId, (int)image.Step), (row, image) => (row.Card, row.Master, row.Unique, row.Rarity, row.Key, Image: image))
            .Join(CardImageThumbnailLargeMaster.Select(string.Empty), row => row.Key, PlacementKey, (row, large) => (row.Card, row.Master, row.Unique, row.Rarity, row.Key, row.Image, Large: large))
            .Join(CardImageThumbnailMediumMaster.Select(string.Empty), row => row.Key, PlacementKey, (row, medium) => new CardThumbnailStaff(
                row.Card, row.Unique, row.Master, row.Rarity, row.Image, row.Large, medium, CardGroupDM.GetCardGroupImageMasterRow(row.Card.CardMasterId)));
    }

    /// <summary>The rows of one user card, read one by one.</summary>
    /// <exception cref="KeyNotFoundException">The card's kind or one of its rows is missing.</exception>
    internal static CardThumbnailStaff ReadStaff(UserCard card)
    {
        var master = CardStatusDM.Card(card.CardMasterId);
        var step = card.CurrentCardImageStep;
        return new CardThumbnailStaff(
            card,
            CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId),
            master,
            CardThumbnail.RaritySetting(master.Rarity),
            CardImageMaster.Get(card.CardMasterId, step) ?? throw Missing("m_card_image", card.CardMasterId, step),
            CardImageThumbnailLargeMaster.Get(card.CardMasterId, step) ?? throw Missing("m_card_image_thumbnail_large", card.CardMasterId, step),
            CardImageThumbnailMediumMaster.Get(card.CardMasterId, step) ?? throw Missing("m_card_image_thumbnail_medium", card.CardMasterId, step),
            CardGroupDM.GetCardGroupImageMasterRow(card.CardMasterId));
    }

    /// <summary>Every crown setting row, read once for a list and shared by its thumbnails.</summary>
    internal static CrownTypeSettingMaster.Row[] CrownRows() => [.. CrownTypeSettingMaster.Select(string.Empty)];

    private static long PlacementKey(CardImagePlacement row) => UtilityDM.ToQWORD(row.CardId, (int)row.Step);

    private static KeyNotFoundException Missing(string table, int cardId, CardImageStep step) => new($"The table {table} has no row for card {cardId} at {step}.");
}

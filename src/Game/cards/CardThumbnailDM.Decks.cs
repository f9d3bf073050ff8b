using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The list builders of the deck screens.</summary>
public static partial class CardThumbnailDM
{
    /// <summary>
    /// The candidates for one deck slot, deferred; a card lacking its card, rarity or picture rows drops out. In-deck
    /// means already in the slot's deck, and the mission mark comes from the predicate given.
    /// </summary>
    /// <exception cref="NotImplementedException">While walking: the query's sort key is of no card list.</exception>
    public static IEnumerable<DeckCardDM.DeckCardThumbnail> GetDeckCardThumbnails(IEnumerable<int> userCardIds, FilterSorterQuery? query, DeckCard deckCard, Func<int, bool>? isMissionTargetEffect)
    {
        ArgumentNullException.ThrowIfNull(deckCard);
        var crowns = CrownRows();
        var inDeck = deckCard.UserDeckId is { } deckId && UserDM.UserDeckById.GetValueOrDefault(deckId) is { } deck
            ? DeckDM.Slots(deck).OfType<int>().ToHashSet()
            : [];
        return GetThumbnailStavesAsEnumerable(userCardIds).Select(staff => new DeckCardDM.DeckCardThumbnail(
            staff.UserCard.Id, staff.CardMaster, staff.RaritySettingMaster, staff.ImageMaster, staff.LargeThumbnailMaster, staff.MediumThumbnailMaster, staff.GroupImageMaster,
            deckCard, GetThumbnailInfoTypeByQuery(query), inDeck.Contains(staff.UserCard.Id), crowns, isMissionTargetEffect?.Invoke(staff.CardMaster.Id) ?? false));
    }

    /// <summary>
    /// The bulk deck edit's list, deferred: a card whose level has no level row drops out, and an add-ability stage
    /// without a row adds nothing.
    /// </summary>
    /// <exception cref="NotImplementedException">While walking: the query's sort key is of no card list.</exception>
    public static IEnumerable<DeckCardDM.BulkEditListCard> GetBulkEditListCards(IEnumerable<int> userCardIds, FilterSorterQuery? query, Deck deck, CardThumbnail? selectedCard, CardStatus? selectedCardStatus, bool isSelecting)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var crowns = CrownRows();
        return GetThumbnailStavesAsEnumerable(userCardIds)
            .Join(CardLevelMaster.Select(string.Empty), staff => UtilityDM.ToQWORD(staff.UserCard.CardMasterId, staff.UserCard.Level), level => UtilityDM.ToQWORD(level.CardId, level.Level), (staff, level) => (Staff: staff, Level: level))
            .GroupJoin(CardAddAbilityMaster.Select(string.Empty), row => UtilityDM.ToQWORD(row.Staff.CardMaster.AddAbilityId, row.Staff.UserCardUnique.AddAbilityStage), add => UtilityDM.ToQWORD(add.Id, add.AddAbilityStage),
                (row, adds) => (row.Staff, row.Level, AddAbility: adds.FirstOrDefault()))
            .Select(row =>
            {
                var id = row.Staff.UserCard.Id;
                return new DeckCardDM.BulkEditListCard(id, selectedCardStatus, DeckCardDM.IsSelectedCard(selectedCard, id), deck.UserDeckId, DeckCardDM.ContainsCard(deck, id), isSelecting,
                    row.Staff.CardMaster, row.Staff.RaritySettingMaster, row.Level, row.AddAbility, row.Staff.ImageMaster, row.Staff.LargeThumbnailMaster, row.Staff.MediumThumbnailMaster,
                    row.Staff.GroupImageMaster, GetThumbnailInfoTypeByQuery(query), crowns);
            });
    }
}

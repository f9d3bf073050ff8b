using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class DeckCardDM
{
    /// <summary>
    /// The candidates for one slot: the slot's own card first when it passes the query, then the others filtered and
    /// sorted. An empty slot of the main deck never offers the main deck's leader, as moving it would empty the leader slot.
    /// </summary>
    /// <exception cref="NotImplementedException">The query's sort key is of no card list.</exception>
    public static List<DeckCardThumbnail> GetDeckCards(DeckCard deckCard, FilterSorterQuery query, Func<int, bool>? isMissionTargetEffect)
    {
        ArgumentNullException.ThrowIfNull(deckCard);
        ArgumentNullException.ThrowIfNull(query);
        var baseCard = deckCard.CardThumbnail?.UserCardId ?? 0;
        var leader = deckCard.CardThumbnail is null && deckCard.UserDeckId is { } deckId && deckId == GetMainDeckId()
            ? DeckDM.GetDeckByUserDeckId(deckId).LeaderThumbnail?.UserCardId
            : null;
        var others = UserDM.UserCardById.Keys.Where(id => id != baseCard && id != leader);
        var own = baseCard == 0 ? [] : CardThumbnailDM.GetDeckCardThumbnails(UserCardFilterSorterDM.FilterAndSortUserCardIds([baseCard], query), query, deckCard, isMissionTargetEffect);
        return [.. own, .. CardThumbnailDM.GetDeckCardThumbnails(UserCardFilterSorterDM.FilterAndSortUserCardIds(others, query), query, deckCard, isMissionTargetEffect)];
    }

    /// <summary>The bulk edit's list: every card through the query, marked against the edited deck and the selected card.</summary>
    /// <exception cref="NotImplementedException">The query's sort key is of no card list.</exception>
    public static List<BulkEditListCard> GetBulkListCards(Deck deck, CardThumbnail? selectedCard, FilterSorterQuery query, bool isSelecting)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(query);
        var selectedStatus = selectedCard is null ? null : CardStatusDM.GetUserCardStatus(selectedCard.UserCardId);
        var ids = UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys, query);
        return [.. CardThumbnailDM.GetBulkEditListCards(ids, query, deck, selectedCard, selectedStatus, isSelecting)];
    }

    /// <summary>
    /// The previous list, same cards in the same order, with its marks recomputed for the edited deck and the selected
    /// card. The selected card's status is taken from the list when it is listed, so a tap reads no master data.
    /// </summary>
    public static List<BulkEditListCard> GetBulkListCardsFast(IReadOnlyList<BulkEditListCard> cards, CardThumbnail? selectedCard, Deck editDeck, bool isShowArrow)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(editDeck);
        var selectedStatus = selectedCard is null
            ? null
            : cards.FirstOrDefault(card => card.UserCardId == selectedCard.UserCardId)?.CardStatus ?? CardStatusDM.GetUserCardStatus(selectedCard.UserCardId);
        return [.. cards.Select(card => new BulkEditListCard(card, ContainsCard(editDeck, card.UserCardId), IsSelectedCard(selectedCard, card.UserCardId), isShowArrow, selectedStatus))];
    }

    /// <summary>The bulk edit's deck panel: one entry per slot in slot order, with its selection.</summary>
    public static List<BulkEditDeckCard> GetBulkDeckCards(Deck deck, BulkEditDeckCard? selectedDeckCard, CardThumbnail? selectedListCard)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return [.. deck.Cards.OrderBy(slot => slot.UserDeckCardIndexId)
            .Select(slot => new BulkEditDeckCard(slot.CardThumbnail, slot.UserDeckCardIndexId, CheckIsSelected(slot, selectedListCard, selectedDeckCard)))];
    }

    /// <summary>The character to insert into a deck name: the typed one, or its replacement when the name filter refuses it.</summary>
    public static char ValidateDeckName(string text, int insertIndex, char addedChar)
    {
        ArgumentNullException.ThrowIfNull(text);
        return StringValidateDM.ValidateChar(addedChar)[0];
    }
}

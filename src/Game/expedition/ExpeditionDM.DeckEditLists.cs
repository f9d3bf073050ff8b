using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    private const string UnsupportedFilter = "This FilterCondType is not supported for card filter";

    /// <summary>The deck's positions for the bulk editor, in deck order, each with its selection.</summary>
    public static List<BulkEditExpeditionDeckCard> GetBulkDeckCards(ExpeditionDeck deck, BulkEditExpeditionDeckCard? selectedCardFromDeckView, CardThumbnail? selectedCard)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return [.. deck.Cards.Select(card => new BulkEditExpeditionDeckCard(card, CheckIsSelected(card, selectedCardFromDeckView, selectedCard)))];
    }

    /// <summary>A selected position of the deck view decides; without one, the card selected in the list does, which never matches an empty position.</summary>
    public static bool CheckIsSelected(ExpeditionDeckCard deckCard, BulkEditExpeditionDeckCard? selectedCardFromDeckView, CardThumbnail? selectedCard)
    {
        ArgumentNullException.ThrowIfNull(deckCard);
        if (selectedCardFromDeckView is not null)
        {
            return deckCard.DeckCardIndexId == selectedCardFromDeckView.DeckCardIndex;
        }

        return selectedCard is not null && (deckCard.CardThumbnail?.UserCardId ?? -1) == selectedCard.UserCardId;
    }

    /// <summary>Every card of the player through the query's filters and sort, with its position, selection and marks.</summary>
    /// <exception cref="NotImplementedException">The query's sort key is of no card list, or a bonus condition is unknown.</exception>
    public static List<BulkEditExpeditionDeckListCard> GetBulkListCards(ExpeditionDeck deck, CardThumbnail? selectedCard, ExpeditionBonusInfo bonusInfo,
        ExpeditionRegulationInfo regulationInfo, FilterSorterQuery query)
    {
        var ids = FilterAndSortUserCardIdsForBulkListCards(UserDM.UserCardById.Keys, query, bonusInfo);
        return [.. CardThumbnailDM.GetBulkEditExpeditionDeckListCards(ids, query, deck, selectedCard, bonusInfo, regulationInfo)];
    }

    /// <summary>
    /// The ids through each filter group in turn: the bonus group by its first condition, the idol, rarity and attribute
    /// groups as the card lists filter; any other group is logged and passed over. Then the query's sort.
    /// </summary>
    /// <exception cref="NotImplementedException">A bonus condition is unknown.</exception>
    public static IEnumerable<int> FilterAndSortUserCardIdsForBulkListCards(IEnumerable<int> userCardIds, FilterSorterQuery query, ExpeditionBonusInfo bonusInfo)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(bonusInfo);
        var ids = userCardIds;
        foreach (var (type, conditions) in query.Filters)
        {
            switch (type)
            {
                case FilterCondType.CardHasBonus:
                    // A group without a condition does not narrow, as in the other card lists.
                    if (conditions.OfType<CardHasBonusFilterCondition>().FirstOrDefault() is { } condition)
                    {
                        ids = ApplyCardHasBonusFilter(ids, condition, bonusInfo);
                    }

                    break;
                case FilterCondType.Idol or FilterCondType.CardRarity or FilterCondType.CardAttribute:
                    ids = UserCardFilterSorterDM.FilterUserCardIds(ids, type, conditions);
                    break;
                default:
                    TnLogger.Error(UnsupportedFilter);
                    break;
            }
        }

        return UserCardFilterSorterDM.SortUserCardIds(ids, query.Sorter, query.Order);
    }

    /// <summary>The ids whose card is, or is not, a bonus target; all of them for All.</summary>
    /// <exception cref="NotImplementedException">The condition is none of the three.</exception>
    public static IEnumerable<int> ApplyCardHasBonusFilter(IEnumerable<int> userCardIds, CardHasBonusFilterCondition condition, ExpeditionBonusInfo bonusInfo)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentNullException.ThrowIfNull(bonusInfo);
        return condition.Condition switch
        {
            CardHasBonusFilterCond.All => userCardIds,
            CardHasBonusFilterCond.HasBonus => userCardIds.Where(id => IsBonusUserCard(id, bonusInfo)),
            CardHasBonusFilterCond.NotHasBonus => userCardIds.Where(id => !IsBonusUserCard(id, bonusInfo)),
            _ => throw new NotImplementedException($"The bonus filter condition {condition.Condition} is not implemented."),
        };
    }

    /// <summary>Copies of the previous list with positions and selection for the deck and card given; reads neither the player's cards nor master data.</summary>
    public static List<BulkEditExpeditionDeckListCard> GetBulkListCardsFast(IReadOnlyList<BulkEditExpeditionDeckListCard> cards, CardThumbnail? selectedCard, ExpeditionDeck editDeck)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(editDeck);
        return [.. cards.Select(card => new BulkEditExpeditionDeckListCard(card, ContainsCard(editDeck, card.UserCardId), IsEqualUserCard(selectedCard, card.UserCardId)))];
    }

    /// <summary>The position of the first deck card holding the user card; -1 when none does.</summary>
    public static int ContainsCard(ExpeditionDeck expeditionDeck, int userCardId)
    {
        ArgumentNullException.ThrowIfNull(expeditionDeck);
        return expeditionDeck.Cards.FirstOrDefault(card => card.CardThumbnail?.UserCardId == userCardId)?.DeckCardIndexId ?? -1;
    }

    /// <summary>Whether a card is given and it is the card of that id.</summary>
    public static bool IsEqualUserCard(CardThumbnail? targetCard, int userCardId) => targetCard is not null && targetCard.UserCardId == userCardId;

    /// <summary>The deck's cards on the detail screen, none for an empty position; every card table is read once.</summary>
    /// <exception cref="KeyNotFoundException">A card of the deck lacks its card, rarity or picture rows.</exception>
    public static List<ExpeditionDetailCardThumbnail?> GetExpeditionDetailCardThumbnails(ExpeditionDeck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var filled = deck.Cards.Where(card => card.UserCardId != 0).ToList();
        var crowns = CardThumbnailDM.CrownRows();
        var staves = CardThumbnailDM.GetThumbnailStaves(filled.Select(card => card.UserCardId)).Zip(filled).ToDictionary(pair => pair.Second, pair => pair.First);
        return [.. deck.Cards.Select(card => staves.TryGetValue(card, out var staff)
            ? new ExpeditionDetailCardThumbnail(card.UserCardId, staff.CardMaster, staff.RaritySettingMaster, staff.ImageMaster, staff.LargeThumbnailMaster,
                staff.MediumThumbnailMaster, staff.GroupImageMaster, CardThumbnailInfoType.Level, crowns, card.IsBonus)
            : null)];
    }

    private static bool IsBonusUserCard(int userCardId, ExpeditionBonusInfo bonusInfo) =>
        bonusInfo.IsBonusTarget(CardStatusDM.Held(UserDM.UserCardById, userCardId).CardMasterId);
}

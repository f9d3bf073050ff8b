using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// The filter and sort of the player's own cards, over user card ids or card-garage ids. Stateless: every call reads the
/// user model and the card tables afresh, each table once however many filter kinds need it, and returns a new list.
/// </summary>
/// <remarks>Main thread only, where responses also change the user model, so one call sees one consistent model.</remarks>
public static partial class UserCardFilterSorterDM
{
    /// <summary>The user cards that pass every filter kind of the query, in its sort.</summary>
    /// <exception cref="NotImplementedException">The query holds a choice or sort key no card list offers.</exception>
    public static IEnumerable<int> FilterAndSortUserCardIds(IEnumerable<int> userCardIds, FilterSorterQuery query) => FilterAndSort(UserCardStore.Cards, userCardIds, query);

    /// <summary>The garage entries that pass every filter kind of the query, in its sort.</summary>
    /// <exception cref="NotImplementedException">The query holds a choice or sort key no card list offers.</exception>
    public static IEnumerable<int> FilterAndSortUserCardGarageIds(IEnumerable<int> userCardGarageIds, FilterSorterQuery query) => FilterAndSort(UserCardStore.Garage, userCardGarageIds, query);

    /// <summary>The user cards that pass one filter kind; a kind no card list serves is reported and lets every card pass.</summary>
    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, FilterCondType type, IEnumerable<IFilterSorterCondition> conditions) => Filter(UserCardStore.Cards, userCardIds, type, conditions, new());

    /// <summary>The garage entries that pass one filter kind; a kind no card list serves is reported and lets every entry pass.</summary>
    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, FilterCondType type, IEnumerable<IFilterSorterCondition> conditions) => Filter(UserCardStore.Garage, userCardGarageIds, type, conditions, new());

    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, CardFilterCondition condition) => ByCard(UserCardStore.Cards, userCardIds, condition, new());

    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, CardFilterCondition condition) => ByCard(UserCardStore.Garage, userCardGarageIds, condition, new());

    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, List<IdolFilterCondition> conditions) => ByIdol(UserCardStore.Cards, userCardIds, conditions, new());

    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, List<IdolFilterCondition> conditions) => ByIdol(UserCardStore.Garage, userCardGarageIds, conditions, new());

    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, List<CardRarityFilterCondition> conditions) => ByRarity(UserCardStore.Cards, userCardIds, conditions, new());

    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, List<CardRarityFilterCondition> conditions) => ByRarity(UserCardStore.Garage, userCardGarageIds, conditions, new());

    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, List<LeaderSkillFilterCondition> conditions) => ByLeaderSkill(UserCardStore.Cards, userCardIds, conditions, new());

    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, List<LeaderSkillFilterCondition> conditions) => ByLeaderSkill(UserCardStore.Garage, userCardGarageIds, conditions, new());

    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, List<FollowerSkillFilterCondition> conditions) => ByFollowerSkill(UserCardStore.Cards, userCardIds, conditions, new());

    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, List<FollowerSkillFilterCondition> conditions) => ByFollowerSkill(UserCardStore.Garage, userCardGarageIds, conditions, new());

    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, List<SubSkillFilterCondition> conditions) => BySubSkill(UserCardStore.Cards, userCardIds, conditions, new());

    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, List<SubSkillFilterCondition> conditions) => BySubSkill(UserCardStore.Garage, userCardGarageIds, conditions, new());

    /// <summary>The user cards of the in-deck switch: all when it is off or absent, else those in decks, in deck and slot order.</summary>
    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, DeckFilterCondition? condition) => ByDeck(userCardIds, condition);

    /// <summary>The garage entries of the in-deck switch, compared with the deck slots' user card ids as plain numbers.</summary>
    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, DeckFilterCondition? condition) => ByDeck(userCardGarageIds, condition);

    public static IEnumerable<int> FilterUserCardIds(IEnumerable<int> userCardIds, CardAttributeFilterCondition condition) => ByAttribute(UserCardStore.Cards, userCardIds, condition, new());

    public static IEnumerable<int> FilterUserCardGarageIds(IEnumerable<int> userCardGarageIds, CardAttributeFilterCondition condition) => ByAttribute(UserCardStore.Garage, userCardGarageIds, condition, new());

    /// <summary>The user cards by card master id, then grade descending, then by the key; no key leaves that base order.</summary>
    /// <exception cref="InvalidCastException">The key is not a <see cref="SorterInfoCondition"/>.</exception>
    /// <exception cref="NotImplementedException">No card list sorts by the key.</exception>
    public static IEnumerable<int> SortUserCardIds(IEnumerable<int> userCardIds, IFilterSorterCondition? condition, SortOrder order) => SortIds(UserCardStore.Cards, userCardIds, condition, order, new());

    /// <inheritdoc cref="SortUserCardIds"/>
    public static IEnumerable<int> SortUserCardGarageIds(IEnumerable<int> userCardGarageIds, IFilterSorterCondition? condition, SortOrder order) => SortIds(UserCardStore.Garage, userCardGarageIds, condition, order, new());

    /// <summary>Each user card with its status, in input order; the card and level tables are read once.</summary>
    public static IEnumerable<(UserCard Card, CardStatus Status)> GetCardStatuses(IEnumerable<UserCard> userCards, CrownTypeSettingMaster.Row[] crowns)
    {
        var cards = userCards.ToList();
        return cards.Zip(Statuses(UserCardStore.Cards, cards.Select(UserCardFacts.Of), crowns, new()), (card, status) => (card, status.Status));
    }

    /// <summary>Each garage entry with its status, in input order.</summary>
    public static IEnumerable<(UserCardGarage Card, CardStatus Status)> GetGarageCardStatuses(IEnumerable<UserCardGarage> userCards, CrownTypeSettingMaster.Row[] crowns)
    {
        var cards = userCards.ToList();
        return cards.Zip(Statuses(UserCardStore.Garage, cards.Select(UserCardFacts.Of), crowns, new()), (card, status) => (card, status.Status));
    }

    /// <summary>The sequence by the key, ascending for <see cref="SortOrder.Asc"/> and descending otherwise; stable both ways.</summary>
    public static IEnumerable<T> Sort<T, TKey>(IEnumerable<T> a, Func<T, TKey> f, SortOrder order) => ListSort.By(a, f, order);

    private static List<int> FilterAndSort(UserCardStore store, IEnumerable<int> ids, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var table = new QueryCardTable();
        foreach (var (type, conditions) in query.Filters)
        {
            ids = Filter(store, ids, type, conditions, table);
        }

        return SortIds(store, ids, query.Sorter, query.Order, table);
    }
}

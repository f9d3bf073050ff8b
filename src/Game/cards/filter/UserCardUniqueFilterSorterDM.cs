using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// The filter and sort of the card kinds the player owns, by card master id, for the content-board list. Stateless:
/// every call reads the user model and the card tables afresh.
/// </summary>
public static class UserCardUniqueFilterSorterDM
{
    private const string ByFlowUpToGrade = "WHERE flow_id = ? AND grade <= ?";

    /// <summary>The card kinds that pass every filter of the query, in its sort.</summary>
    /// <exception cref="NotImplementedException">The query holds a choice or sort key the content-board list does not offer.</exception>
    public static IEnumerable<int> FilterAndSortUserCardUniqueIds(IEnumerable<int> cardMasterIds, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        foreach (var (type, conditions) in query.Filters)
        {
            cardMasterIds = FilterUserCardUniqueIds(cardMasterIds, type, conditions);
        }

        return SortUserCardUniqueIds(cardMasterIds, query.Sorter, query.Order);
    }

    /// <summary>The card kinds that pass one filter kind; a kind not served here lets every one pass, silently.</summary>
    public static IEnumerable<int> FilterUserCardUniqueIds(IEnumerable<int> cardMasterIds, FilterCondType type, IEnumerable<IFilterSorterCondition> conditions)
    {
        var list = conditions.ToList();

        // A one-value kind with nothing chosen does not narrow.
        return type switch
        {
            FilterCondType.Card => list.Count == 0 ? [.. cardMasterIds] : FilterUserCardUniqueIds(cardMasterIds, (CardFilterCondition)list[0]),
            FilterCondType.CardAttribute => list.Count == 0 ? [.. cardMasterIds] : FilterUserCardUniqueIds(cardMasterIds, (CardAttributeFilterCondition)list[0]),
            FilterCondType.CardContentBoardProgress => list.Count == 0 ? [.. cardMasterIds] : FilterUserCardUniqueIds(cardMasterIds, (CardContentBoardProgressFilterCondition)list[0]),
            FilterCondType.CardHasPremium => list.Count == 0 ? [.. cardMasterIds] : FilterUserCardUniqueIds(cardMasterIds, (CardHasPremiumFilterCondition)list[0]),
            FilterCondType.Idol => FilterUserCardUniqueIds(cardMasterIds, list.Cast<IdolFilterCondition>().ToList()),
            FilterCondType.CardRarity => FilterUserCardUniqueIds(cardMasterIds, list.Cast<CardRarityFilterCondition>().ToList()),
            _ => [.. cardMasterIds],
        };
    }

    /// <summary>Every owned kind passes <c>All</c> and <c>Acquired</c>; the attributes, unfinished boards and premium boards narrow.</summary>
    public static IEnumerable<int> FilterUserCardUniqueIds(IEnumerable<int> cardMasterIds, CardFilterCondition condition) => condition.Condition switch
    {
        CardFilterCond.All or CardFilterCond.Acquired => [.. cardMasterIds],
        CardFilterCond.Attribute1 or CardFilterCond.Attribute2 or CardFilterCond.Attribute3 =>
            [.. cardMasterIds.Where(id => Definition(id).LiveAttribute == (LiveAttribute)condition.Condition)],
        CardFilterCond.NotCompleted => [.. cardMasterIds.Where(IsNotCompleted)],

        // A join with the setting rows: a kind with two rows comes twice.
        CardFilterCond.HasPremium => [.. cardMasterIds.Join(CardPremiumContentFlowSettingMaster.Select(string.Empty), id => id, setting => setting.CardId, (id, _) => id)],
        _ => throw new NotImplementedException(),
    };

    public static IEnumerable<int> FilterUserCardUniqueIds(IEnumerable<int> cardMasterIds, CardAttributeFilterCondition condition)
    {
        if (condition.Condition == CardAttributeFilterCond.All)
        {
            return [.. cardMasterIds];
        }

        if (condition.Condition is not (CardAttributeFilterCond.Attribute1 or CardAttributeFilterCond.Attribute2 or CardAttributeFilterCond.Attribute3))
        {
            throw new NotImplementedException();
        }

        var cards = CardTable();
        return [.. cardMasterIds.Where(id => cards[id].LiveAttribute == (LiveAttribute)condition.Condition)];
    }

    /// <summary>The kinds of the chosen rarities, once per condition naming one; all four chosen lets every kind pass.</summary>
    public static IEnumerable<int> FilterUserCardUniqueIds(IEnumerable<int> cardMasterIds, List<CardRarityFilterCondition> conditions)
    {
        if (conditions.Count == Enum.GetValues<CardRarity>().Length)
        {
            return [.. cardMasterIds];
        }

        return [.. cardMasterIds.Join(CardMaster.Select(string.Empty), id => id, card => card.Id, (id, card) => (id, card.Rarity))
            .Join(conditions, pair => pair.Rarity, condition => condition.Condition, (pair, _) => pair.id)];
    }

    /// <summary>The kinds of the chosen idols; every idol chosen lets every kind pass.</summary>
    public static IEnumerable<int> FilterUserCardUniqueIds(IEnumerable<int> cardMasterIds, List<IdolFilterCondition> conditions)
    {
        if (conditions.Count == IdolMaster.Select(string.Empty).Count())
        {
            return [.. cardMasterIds];
        }

        var cards = CardTable();
        return [.. cardMasterIds.Where(id => conditions.Exists(condition => condition.IdolId == cards[id].IdolId))];
    }

    /// <summary>By the normal board alone: its stage below, or at and above, the board's last stage.</summary>
    public static IEnumerable<int> FilterUserCardUniqueIds(IEnumerable<int> cardMasterIds, CardContentBoardProgressFilterCondition condition) => condition.Condition switch
    {
        CardContentBoardProgressFilterCond.All => [.. cardMasterIds],
        CardContentBoardProgressFilterCond.NotCompleted => [.. cardMasterIds.Where(id => Unique(id).ContentFlowStage < NormalMaximum(Definition(id)))],
        CardContentBoardProgressFilterCond.Completed => [.. cardMasterIds.Where(id => Unique(id).ContentFlowStage >= NormalMaximum(Definition(id)))],
        _ => throw new NotImplementedException(),
    };

    public static IEnumerable<int> FilterUserCardUniqueIds(IEnumerable<int> cardMasterIds, CardHasPremiumFilterCondition condition)
    {
        if (condition.Condition == CardHasPremiumFilterCond.All)
        {
            return [.. cardMasterIds];
        }

        var possessed = condition.Condition switch
        {
            CardHasPremiumFilterCond.Possessed => true,
            CardHasPremiumFilterCond.NotPossessed => false,
            _ => throw new NotImplementedException(),
        };
        var settings = CardPremiumContentFlowSettingMaster.Select(string.Empty).Select(setting => setting.CardId).ToHashSet();
        return [.. cardMasterIds.Where(id => settings.Contains(id) == possessed)];
    }

    /// <summary>By card master id, then stably by the key; no key leaves the card master id order.</summary>
    /// <exception cref="NotImplementedException">The content-board list does not sort by the key.</exception>
    public static IEnumerable<int> SortUserCardUniqueIds(IEnumerable<int> cardMasterIds, IFilterSorterCondition? condition, SortOrder order)
    {
        var ids = cardMasterIds.Order().ToList();
        if (condition is null)
        {
            return ids;
        }

        switch (((SorterInfoCondition)condition).Condition)
        {
            case SortCond.Id:
                return [.. Sort(ids, id => id, order)];
            case SortCond.Acquired:
                return [.. Sort(ids, id => Unique(id).FirstAcquiredAt, order)];
            case SortCond.Rarity:
                // A kind without its card row sorts as rarity 0.
                var cards = CardTable();
                return [.. Sort(ids, id => (int)(cards.GetValueOrDefault(id)?.Rarity ?? 0), order)];
            case SortCond.ContentFlowStage:
                var progress = ids.Join(CardMaster.Select(string.Empty), id => id, card => card.Id, (id, card) => (Id: id, Progress: ContentDM.GetRealContentFlowProgress(Unique(id), card))).ToList();
                return [.. Sort(progress, pair => pair.Progress, order).Select(pair => pair.Id)];
            default:
                throw new NotImplementedException();
        }
    }

    /// <inheritdoc cref="UserCardFilterSorterDM.Sort"/>
    public static IEnumerable<T> Sort<T, TKey>(IEnumerable<T> a, Func<T, TKey> f, SortOrder order) => ListSort.By(a, f, order);

    /// <summary>Whether any of the kind's boards, normal, extension or premium, has a stage left that its grade opens.</summary>
    private static bool IsNotCompleted(int cardMasterId)
    {
        var card = Definition(cardMasterId);
        var unique = Unique(cardMasterId);
        var additionalMaximum = card.AdditionalContentFlowId is { } flowId
            ? MaxStage(CardAdditionalContentFlowGroupMaster.Select(ByFlowUpToGrade, flowId, unique.MaxReachedGrade).Select(group => group.Stage))
            : 0;
        var (premiumMaximum, premiumStage) = CardPremiumContentFlowSettingMaster.Get(card.Id) is { } setting
            ? (MaxStage(CardPremiumContentFlowGroupMaster.Select(ByFlowUpToGrade, setting.FlowId, unique.MaxReachedGrade).Select(group => group.Stage)),
                UserDM.UserCardPremiumBoardById.GetValueOrDefault(card.Id)?.PremiumContentFlowStage ?? 0)
            : (0, 0);
        return unique.ContentFlowStage < NormalMaximum(card) || unique.AdditionalContentFlowStage < additionalMaximum || premiumStage < premiumMaximum;
    }

    /// <summary>The last stage of the kind's normal board; a board without stage rows counts as 0 instead of failing the list.</summary>
    private static int NormalMaximum(CardMaster.Row card) => MaxStage(CardContentFlowMaster.Select("WHERE id = ?", card.ContentFlowId).Select(content => content.Stage));

    private static int MaxStage(IEnumerable<int> stages) => stages.Select(stage => (int?)stage).Max() ?? 0;

    private static Wendrel.Structure.UserCardUnique Unique(int cardMasterId) => CardStatusDM.Held(UserDM.UserCardUniqueByCardId, cardMasterId);

    private static CardMaster.Row Definition(int cardMasterId) => CardMaster.Get(cardMasterId) ?? throw new KeyNotFoundException($"The card {cardMasterId} has no card row.");

    private static Dictionary<int, CardMaster.Row> CardTable() => CardMaster.Select(string.Empty).ToDictionary(card => card.Id);
}

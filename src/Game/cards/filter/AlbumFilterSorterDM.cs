using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The filter and sort of the card album's rows, the card definitions it shows. Stateless.</summary>
public static class AlbumFilterSorterDM
{
    /// <summary>The rows that pass every filter of the query, in its sort.</summary>
    /// <exception cref="NotImplementedException">The query holds a choice or sort key the album does not offer.</exception>
    public static IEnumerable<CardMaster.Row> FilterAndSortCardMaster(IEnumerable<CardMaster.Row> cardMasters, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        foreach (var (type, conditions) in query.Filters)
        {
            cardMasters = FilterCardMaster(cardMasters, type, conditions);
        }

        return SortCardMaster(cardMasters, query.Sorter, query.Order);
    }

    /// <summary>The rows that pass one filter kind; a kind not served here lets every row pass.</summary>
    public static IEnumerable<CardMaster.Row> FilterCardMaster(IEnumerable<CardMaster.Row> cardMasters, FilterCondType type, IEnumerable<IFilterSorterCondition> conditions)
    {
        var list = conditions.ToList();
        return type switch
        {
            // A card choice with nothing chosen does not narrow.
            FilterCondType.Card => list.Count == 0 ? [.. cardMasters] : FilterCardMaster(cardMasters, (CardFilterCondition)list[0]),
            FilterCondType.Idol => FilterCardMaster(cardMasters, list.Cast<IdolFilterCondition>().ToList()),
            _ => [.. cardMasters],
        };
    }

    public static IEnumerable<CardMaster.Row> FilterCardMaster(IEnumerable<CardMaster.Row> cardMasters, CardFilterCondition condition) => condition.Condition switch
    {
        CardFilterCond.All => [.. cardMasters],
        CardFilterCond.Attribute1 or CardFilterCond.Attribute2 or CardFilterCond.Attribute3 => [.. cardMasters.Where(card => card.LiveAttribute == (LiveAttribute)condition.Condition)],
        CardFilterCond.Acquired => [.. cardMasters.Where(card => UserDM.UserCardUniqueByCardId.ContainsKey(card.Id))],
        _ => throw new NotImplementedException(),
    };

    /// <summary>The rows joined with the chosen idols: a row once for every condition naming its idol.</summary>
    public static IEnumerable<CardMaster.Row> FilterCardMaster(IEnumerable<CardMaster.Row> cardMasters, List<IdolFilterCondition> conditions) =>
        [.. cardMasters.Join(conditions, card => card.IdolId, condition => condition.IdolId, (card, _) => card)];

    /// <summary>By album number, rows without one first, then stably by the key; no key leaves the album order.</summary>
    /// <exception cref="NotImplementedException">The album does not sort by the key.</exception>
    public static IEnumerable<CardMaster.Row> SortCardMaster(IEnumerable<CardMaster.Row> cardMasters, IFilterSorterCondition? condition, SortOrder order)
    {
        var rows = cardMasters.OrderBy(card => card.AlbumNo).ToList();
        return condition is null ? rows : ((SorterInfoCondition)condition).Condition switch
        {
            SortCond.Id => [.. Sort(rows, card => card.AlbumNo, order)],
            SortCond.Rarity => [.. Sort(rows, card => card.Rarity, order)],
            _ => throw new NotImplementedException(),
        };
    }

    /// <inheritdoc cref="UserCardFilterSorterDM.Sort"/>
    public static IEnumerable<T> Sort<T, TKey>(IEnumerable<T> a, Func<T, TKey> f, SortOrder order) => ListSort.By(a, f, order);
}

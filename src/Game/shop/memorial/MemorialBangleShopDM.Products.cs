using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The product list: the fetch that fills the cache, and the card tab's filters and sort over it.
public static partial class MemorialBangleShopDM
{
    private const string UnsupportedKind = "This FilterCondType is not supported for memorial bangle shop products filter";
    private const string SkillLevelOne = "WHERE skill_level = 1";

    /// <summary>The products of the last completed fetch, in the server's order; none before the first.</summary>
    private static readonly LoopValue<List<MemorialBangleShopProduct>?> ProductsCache = new(GameScopes.Login, null);

    /// <summary>The master rows of the card products of the running filter, read once per run.</summary>
    private static readonly LoopValue<Dictionary<int, CardMaster.Row>?> CardMasterCache = new(GameScopes.Login, null);

    /// <summary>
    /// Hands the tab's list to <paramref name="onSuccess"/>: the cached products filtered and sorted anew at once when
    /// only the query changed and a fetch has completed, otherwise after fetching the category's products.
    /// </summary>
    public static void FetchProductList(bool isApplyFilterSorterOnly, MemorialBangleShopProductCategory category, FilterSorterQuery? query, Action<List<MemorialBangleShopProduct>>? onSuccess)
    {
        if (isApplyFilterSorterOnly && ProductsCache.Value is not null)
        {
            onSuccess?.Invoke(FilterAndSortProducts(query));
            return;
        }

        new Wendrel.SVAPI.FetchMemorialBangleShopProductList().Send(new Wendrel.Structure.FetchMemorialBangleShopProductListRequest(category), res =>
        {
            StoreProductList(res);
            onSuccess?.Invoke(FilterAndSortProducts(query));
        });
    }

    /// <summary>Replaces the cache with the answer's products, in its order.</summary>
    internal static void StoreProductList(Wendrel.Structure.FetchMemorialBangleShopProductListResponse res) =>
        ProductsCache.Value = [.. (res.ProductList ?? []).OfType<Wendrel.Structure.MemorialBangleShopProduct>().Select(product => new MemorialBangleShopProduct(product))];

    /// <summary>
    /// Every cached product in the server's order without a query; with one, the card products the query's filters
    /// keep, in its sort order. A card without a master row is left out.
    /// </summary>
    public static List<MemorialBangleShopProduct> FilterAndSortProducts(FilterSorterQuery? query)
    {
        List<MemorialBangleShopProduct> products = [.. ProductsCache.Value ?? []];
        if (query is null)
        {
            return products;
        }

        var cards = CardMasterCache.Value ??= [];
        cards.Clear();
        foreach (var id in products.Select(product => product.CardId).OfType<int>().Distinct())
        {
            if (CardMaster.Get(id) is { } row)
            {
                cards[id] = row;
            }
            else
            {
                TnLogger.Error($"The memorial bangle shop sells card {id}, which m_card has no row for.");
            }
        }

        IEnumerable<MemorialBangleShopProduct> list = products.Where(product => product.CardId is { } id && cards.ContainsKey(id));
        foreach (var (kind, conditions) in query.Filters)
        {
            list = FilterProducts(list, kind, conditions);
        }

        return [.. SortProducts(list, query.Sorter, query.Order)];
    }

    /// <summary>The products the conditions of one kind keep, in their order; a kind this shop does not filter by keeps all.</summary>
    public static List<MemorialBangleShopProduct> FilterProducts(IEnumerable<MemorialBangleShopProduct> products, FilterCondType type, IEnumerable<IFilterSorterCondition> conditions)
    {
        ArgumentNullException.ThrowIfNull(products);
        var list = (conditions ?? []).ToList();
        switch (type)
        {
            case FilterCondType.Idol:
                return ApplyFilter(products, list.Cast<IdolFilterCondition>());
            case FilterCondType.CardRarity:
                return ApplyFilter(products, list.Cast<CardRarityFilterCondition>());
            case FilterCondType.LeaderSkill:
                return ApplyFilter(products, list.Cast<LeaderSkillFilterCondition>());
            case FilterCondType.FollowerSkill:
                return ApplyFilter(products, list.Cast<FollowerSkillFilterCondition>());
            case FilterCondType.SubSkill:
                return ApplyFilter(products, list.Cast<SubSkillFilterCondition>());
            case FilterCondType.CardAttribute:
                return list.Count == 0 ? [.. products] : ApplyFilter(products, (CardAttributeFilterCondition)list[0]);
            case FilterCondType.CardAcquired:
                return list.Count == 0 ? [.. products] : ApplyFilter(products, (CardAcquiredFilterCondition)list[0]);
            default:
                TnLogger.Error(UnsupportedKind);
                return [.. products];
        }
    }

    /// <summary>The cards of the chosen idols; with none chosen none is kept.</summary>
    public static List<MemorialBangleShopProduct> ApplyFilter(IEnumerable<MemorialBangleShopProduct> products, IEnumerable<IdolFilterCondition> conditions)
    {
        var idols = conditions.Select(condition => condition.IdolId).ToHashSet();
        return [.. products.Where(product => idols.Contains(CardOf(product).IdolId))];
    }

    /// <summary>The cards of the chosen rarities; with none chosen all are kept.</summary>
    public static List<MemorialBangleShopProduct> ApplyFilter(IEnumerable<MemorialBangleShopProduct> products, IEnumerable<CardRarityFilterCondition> conditions)
    {
        var rarities = conditions.Select(condition => condition.Condition).ToHashSet();
        return rarities.Count == 0 ? [.. products] : [.. products.Where(product => rarities.Contains(CardOf(product).Rarity))];
    }

    public static List<MemorialBangleShopProduct> ApplyFilter(IEnumerable<MemorialBangleShopProduct> products, IEnumerable<LeaderSkillFilterCondition> conditions) =>
        BySkill(products, conditions.Select(condition => (int)condition.Condition), SkillEffectMaps.Leader(false), card => card.LeaderSkillId,
            () => CardLeaderSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)));

    public static List<MemorialBangleShopProduct> ApplyFilter(IEnumerable<MemorialBangleShopProduct> products, IEnumerable<FollowerSkillFilterCondition> conditions) =>
        BySkill(products, conditions.Select(condition => (int)condition.Condition), SkillEffectMaps.Follower(), card => card.FollowerSkillId,
            () => CardFollowerSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)));

    public static List<MemorialBangleShopProduct> ApplyFilter(IEnumerable<MemorialBangleShopProduct> products, IEnumerable<SubSkillFilterCondition> conditions) =>
        BySkill(products, conditions.Select(condition => (int)condition.Condition), SkillEffectMaps.Sub(false), card => card.SubSkillId,
            () => CardSubSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)));

    /// <exception cref="NotImplementedException">The choice is not one of all or the three attributes.</exception>
    public static List<MemorialBangleShopProduct> ApplyFilter(IEnumerable<MemorialBangleShopProduct> products, CardAttributeFilterCondition condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return condition.Condition switch
        {
            CardAttributeFilterCond.All => [.. products],
            CardAttributeFilterCond.Attribute1 or CardAttributeFilterCond.Attribute2 or CardAttributeFilterCond.Attribute3 =>
                [.. products.Where(product => CardOf(product).LiveAttribute == (LiveAttribute)condition.Condition)],
            _ => throw new NotImplementedException($"The card attribute choice {condition.Condition} does not filter bangle products."),
        };
    }

    /// <exception cref="NotImplementedException">The choice is not all, owned or not owned.</exception>
    public static List<MemorialBangleShopProduct> ApplyFilter(IEnumerable<MemorialBangleShopProduct> products, CardAcquiredFilterCondition condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return condition.Condition switch
        {
            CardAcquiredFilterCond.All => [.. products],
            CardAcquiredFilterCond.Acquired => [.. products.Where(product => product.IsAcquired)],
            CardAcquiredFilterCond.Unacquired => [.. products.Where(product => !product.IsAcquired)],
            _ => throw new NotImplementedException($"The owned-card choice {condition.Condition} does not filter bangle products."),
        };
    }

    /// <summary>
    /// The products in the sort key's order, in two stable passes: the second decides, the first breaks its ties, and
    /// ties of both keep the given order.
    /// </summary>
    /// <exception cref="NotImplementedException">The sorter is not a sort key this list sorts by.</exception>
    public static IEnumerable<MemorialBangleShopProduct> SortProducts(IEnumerable<MemorialBangleShopProduct> products, IFilterSorterCondition? sorter, SortOrder order)
    {
        var key = (sorter as SorterInfoCondition)?.Condition;
        var opposite = order == SortOrder.Asc ? SortOrder.Desc : SortOrder.Asc;
        return key switch
        {
            SortCond.Id => Sort(products, product => CardOf(product).AlbumNo, order),
            SortCond.AbilityTotal => ByCardThen(products, order, card => MaxStatus(card).TotalAbility),
            SortCond.Ability1 => ByCardThen(products, order, card => MaxStatus(card).Ability1),
            SortCond.Ability2 => ByCardThen(products, order, card => MaxStatus(card).Ability2),
            SortCond.Ability3 => ByCardThen(products, order, card => MaxStatus(card).Ability3),
            SortCond.Rarity => ByCardThen(products, order, card => card.Rarity),
            SortCond.SaleStart => Sort(Sort(products, product => product.DisplayOrder, opposite), product => product.SaleStartTime, order),
            _ => throw new NotImplementedException($"The bangle shop's card list does not sort by {key}."),
        };
    }

    private static IEnumerable<MemorialBangleShopProduct> ByCardThen<TKey>(IEnumerable<MemorialBangleShopProduct> products, SortOrder order, Func<CardMaster.Row, TKey> key) =>
        Sort(Sort(products, product => CardOf(product).Id, order), product => key(CardOf(product)), order);

    private static CardStatus MaxStatus(CardMaster.Row card) => CardStatusDM.GetCardMaxStatus(card.Id);

    private static CardMaster.Row CardOf(MemorialBangleShopProduct product) => CardMasterCache.Value![product.CardId!.Value];

    /// <summary>
    /// The products whose card's skill of the kind, at level 1, has an effect that answers a chosen choice, each once
    /// in their order; a card without the kind's skill answers none; with no choice made all are kept.
    /// </summary>
    private static List<MemorialBangleShopProduct> BySkill(IEnumerable<MemorialBangleShopProduct> products, IEnumerable<int> choices, Dictionary<SkillEffectType, int> map,
        Func<CardMaster.Row, int?> skillOf, Func<IEnumerable<(int Id, SkillEffectType Effect)>> levelOneRows)
    {
        var chosen = choices.ToHashSet();
        if (chosen.Count == 0)
        {
            return [.. products];
        }

        var answering = levelOneRows()
            .Where(row => map.TryGetValue(row.Effect, out var choice) && chosen.Contains(choice))
            .Select(row => row.Id)
            .ToHashSet();
        return [.. products.Where(product => skillOf(CardOf(product)) is { } skillId && answering.Contains(skillId))];
    }
}

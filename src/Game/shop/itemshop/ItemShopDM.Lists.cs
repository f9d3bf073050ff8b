using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>Fetches the products of a tab and hands on those to show, in ascending display priority.</summary>
    public static void GetMedalProductList(MedalProductCategory category, Action<List<ShopDM.IShopProduct>> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        new Wendrel.SVAPI.FetchMedalShopProductList().Send(new FetchMedalShopProductListRequest(category), res => onSuccess(MedalProductList(res)));
    }

    /// <summary>Fetches the suits and hands them on filtered by the query's idols and in its order; without a query in the server's order.</summary>
    /// <exception cref="NotImplementedException">The query sorts by a key other than the date added and the idol.</exception>
    public static void GetSuitProductList(FilterSorterQuery? query, Action<List<ShopDM.IShopProduct>> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        new Wendrel.SVAPI.FetchMedalShopProductList().Send(new FetchMedalShopProductListRequest(MedalProductCategory.Suit), res => onSuccess(SuitProductList(res, query)));
    }

    /// <summary>
    /// The medal products the player may see, then the piece and the collect products, stably sorted by display
    /// priority; the read parts and the background rows are read once for the whole response.
    /// </summary>
    internal static List<ShopDM.IShopProduct> MedalProductList(FetchMedalShopProductListResponse res)
    {
        ArgumentNullException.ThrowIfNull(res);
        var visibility = new BackgroundVisibility();
        var medal = (res.ProductList ?? []).OfType<MedalShopProduct>().Where(visibility.IsShown).Select(product => (product.DisplayPriority, Product: (ShopDM.IShopProduct)new ItemShopProduct(product)));
        var others = (res.ContentUnlockProductList ?? []).Concat(res.CollectProductList ?? []).OfType<ShopProduct>().Select(product => (product.DisplayPriority, Product: (ShopDM.IShopProduct)new ItemShopProduct(product)));
        return [.. medal.Concat(others).OrderBy(entry => entry.DisplayPriority).Select(entry => entry.Product)];
    }

    internal static List<ShopDM.IShopProduct> SuitProductList(FetchMedalShopProductListResponse res, FilterSorterQuery? query)
    {
        ArgumentNullException.ThrowIfNull(res);
        IEnumerable<ShopSuitProduct> suits = (res.SuitProductList ?? []).OfType<ShopSuitProduct>();
        if (query is not null)
        {
            suits = Sorted(Filtered(suits, query), query);
        }

        return [.. suits.Select(suit => (ShopDM.IShopProduct)new ItemShopProduct(suit))];
    }

    /// <summary>The suits of the query's idols; a query without an idol entry filters nothing.</summary>
    private static IEnumerable<ShopSuitProduct> Filtered(IEnumerable<ShopSuitProduct> suits, FilterSorterQuery query)
    {
        if (!query.Filters.TryGetValue(FilterCondType.Idol, out var conditions))
        {
            return suits;
        }

        var idols = conditions.OfType<IdolFilterCondition>().Select(condition => condition.IdolId).ToHashSet();
        return suits.Where(suit => idols.Contains(suit.IdolId));
    }

    /// <summary>Sorted by the query's key in its order; suits of equal keys keep ascending display priority.</summary>
    private static IEnumerable<ShopSuitProduct> Sorted(IEnumerable<ShopSuitProduct> suits, FilterSorterQuery query)
    {
        var condition = (query.Sorter as SorterInfoCondition)?.Condition;
        Func<ShopSuitProduct, long> key = condition switch
        {
            // A suit without a start time ranks below every start: it leads ascending and trails descending.
            SortCond.AddShop => suit => suit.StartTime ?? long.MinValue,
            SortCond.Idol => suit => suit.IdolId,
            _ => throw new NotImplementedException($"The suit list does not sort by {condition}."),
        };
        var sorted = query.Order == SortOrder.Asc ? suits.OrderBy(key) : suits.OrderByDescending(key);
        return sorted.ThenBy(suit => suit.DisplayPriority);
    }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class MemorialBangleShopDM
{
    /// <summary>
    /// The source ordered by the key, ascending for <see cref="SortOrder.Asc"/> and descending otherwise. The order is
    /// stable, so sorting twice makes the second key the main one; an absent key comes first ascending, last descending.
    /// </summary>
    public static IEnumerable<TSource> Sort<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> key, SortOrder order)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(key);
        return order == SortOrder.Asc ? source.OrderBy(key) : source.OrderByDescending(key);
    }
}

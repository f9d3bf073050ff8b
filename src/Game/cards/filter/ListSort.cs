using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The ordering step every list's sort ends with.</summary>
internal static class ListSort
{
    /// <summary>Ascending by the key for <see cref="SortOrder.Asc"/>, descending for every other order; equal keys keep their order.</summary>
    public static IEnumerable<T> By<T, TKey>(IEnumerable<T> a, Func<T, TKey> f, SortOrder order) =>
        order == SortOrder.Asc ? a.OrderBy(f) : a.OrderByDescending(f);
}

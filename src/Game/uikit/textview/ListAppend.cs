using System.Runtime.InteropServices;

namespace Sulvex.TextView;

/// <summary>Appends to a list of a base type an item of a derived one without the type check of each array store.</summary>
/// <remarks>A layout stores several records a glyph into lists of their base types; through a span the check is made once.</remarks>
internal static class ListAppend
{
    public static void Append<T>(this List<T> list, T item)
        where T : class
    {
        var count = list.Count;
        CollectionsMarshal.SetCount(list, count + 1);
        CollectionsMarshal.AsSpan(list)[count] = item;
    }
}

namespace Mirrane.Extensions;

/// <summary>Functional operations on lists; apart from <see cref="AddUnique{T}"/> none changes the list.</summary>
/// <remarks>Loops walk by index and read the count again before each step. Arguments are not checked.</remarks>
public static class ListExtensions
{
    public static bool IsEmpty<T>(this IList<T> self) => self.Count == 0;

    public static int CountBy<T>(this IList<T> self, Predicate<T> match)
    {
        var count = 0;
        for (var i = 0; i < self.Count; i++)
        {
            if (match(self[i]))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The ascending indexes of the matching elements.</summary>
    public static List<int> FindAllIndex<T>(this IList<T> self, Predicate<T> match) => self.FindAllIndexAndItem(match).Item1;

    /// <summary>The ascending indexes of the matching elements, and those elements.</summary>
    public static (List<int>, List<T>) FindAllIndexAndItem<T>(this IList<T> self, Predicate<T> match)
    {
        var indexes = new List<int>();
        var items = new List<T>();
        for (var i = 0; i < self.Count; i++)
        {
            if (match(self[i]))
            {
                indexes.Add(i);
                items.Add(self[i]);
            }
        }

        return (indexes, items);
    }

    /// <summary>Appends <paramref name="item"/> and then each of <paramref name="moreItems"/>, each only when no equal element is there yet.</summary>
    public static void AddUnique<T>(this IList<T> self, T item, params T[]? moreItems)
    {
        AddIfAbsent(self, item);
        foreach (var more in moreItems ?? [])
        {
            AddIfAbsent(self, more);
        }
    }

    public static bool Contains<T>(this IList<T> self, Predicate<T> predicate)
    {
        for (var i = 0; i < self.Count; i++)
        {
            if (predicate(self[i]))
            {
                return true;
            }
        }

        return false;
    }

    public static List<T> Filter<T>(this IList<T> self, Predicate<T> predicate) => self.FindAllIndexAndItem(predicate).Item2;

    public static List<T> Reject<T>(this IList<T> self, Predicate<T> predicate) => self.Filter(item => !predicate(item));

    public static List<T> RejectNull<T>(this IList<T> self) => self.Reject(static item => item is null);

    public static List<U> Map<T, U>(this IList<T> self, Func<T, U> callback) => self.Map((_, item) => callback(item));

    public static List<U> Map<T, U>(this IList<T> self, Func<int, T, U> callback)
    {
        var mapped = new List<U>(self.Count);
        for (var i = 0; i < self.Count; i++)
        {
            mapped.Add(callback(i, self[i]));
        }

        return mapped;
    }

    public static List<U> FlatMap<T, U>(this IList<T> self, Func<T, IEnumerable<U>> callback) => self.FlatMap((_, item) => callback(item));

    /// <exception cref="ArgumentNullException">A callback returned no sequence.</exception>
    public static List<U> FlatMap<T, U>(this IList<T> self, Func<int, T, IEnumerable<U>> callback)
    {
        var flat = new List<U>();
        for (var i = 0; i < self.Count; i++)
        {
            flat.AddRange(callback(i, self[i]));
        }

        return flat;
    }

    private static void AddIfAbsent<T>(IList<T> self, T item)
    {
        if (!self.Contains(item))
        {
            self.Add(item);
        }
    }
}

/// <summary>Small operations on sequences, lists and dictionaries that the game layer leans on.</summary>
public static class SequenceExtensions
{
    /// <summary>True when the sequence is absent or has no element.</summary>
    public static bool NullOrEmpty<T>(this IEnumerable<T>? source) => source is null || !source.Any();

    /// <exception cref="ArgumentNullException">When <paramref name="source"/> is absent.</exception>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var item in source)
        {
            action(item);
        }
    }

    /// <summary>A lazy sequence that calls the action on each element just before it yields it.</summary>
    /// <exception cref="ArgumentNullException">At once, when <paramref name="source"/> is absent.</exception>
    public static IEnumerable<T> Do<T>(this IEnumerable<T> source, Action<T>? action)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Walk(source, action);
    }

    /// <summary>The sequence followed by one more element.</summary>
    public static IEnumerable<T> Concat<T>(this IEnumerable<T> first, T second) => first.Append(second);

    /// <summary>The elements whose key has not appeared before, in order.</summary>
    public static IEnumerable<T> Distinct<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector) => source.DistinctBy(keySelector);

    /// <summary>One element chosen uniformly at random.</summary>
    /// <exception cref="ArgumentException">When the sequence is absent or empty.</exception>
    public static T PickUpRandom<T>(this IEnumerable<T>? source)
    {
        var items = source as IReadOnlyList<T> ?? source?.ToList();
        if (items is null || items.Count == 0)
        {
            throw new ArgumentException("source");
        }

        return items[Random.Shared.Next(items.Count)];
    }

    public static void RemoveSafe<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) => dictionary.Remove(key);

    public static void UpdateSafe<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) => dictionary[key] = value;

    /// <summary>The text escaped so that the rich text view shows it literally; the ampersand goes first so added ones stay as they are.</summary>
    public static string EscapingForTextView(this string text) => text
        .Replace("&", "&amp;", StringComparison.Ordinal)
        .Replace("'", "&apos;", StringComparison.Ordinal)
        .Replace("\"", "&quot;", StringComparison.Ordinal)
        .Replace("<", "&lt;", StringComparison.Ordinal)
        .Replace(">", "&gt;", StringComparison.Ordinal);

    private static IEnumerable<T> Walk<T>(IEnumerable<T> source, Action<T>? action)
    {
        foreach (var item in source)
        {
            action?.Invoke(item);
            yield return item;
        }
    }
}

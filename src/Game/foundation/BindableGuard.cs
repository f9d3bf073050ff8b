namespace Mirrane;

/// <summary>The call-stack guard and dispatchability shared by the bindable containers.</summary>
internal static class BindableGuard
{
    public const string ChangingWhileDispatchingMessage = "A value cannot be changed while dispatching data.";

    public static void ValidateCallStackChanging(BindableRules rule, bool isDispatching)
    {
        if (rule == BindableRules.NotAllowCallStackChanging && isDispatching)
        {
            throw new InvalidOperationException(ChangingWhileDispatchingMessage);
        }
    }

    public static bool IsDispatchable(BindableRules rule, bool isDispatching) =>
        !isDispatching || rule == BindableRules.AllowCallStackChanging;

    /// <summary>The message of a change refused inside an edit section.</summary>
    public static string StillEditting(object editType) => $"Still Editting. type: {editType}";

    /// <summary>The clone of a value that clones itself, converted back; the value itself otherwise.</summary>
    /// <exception cref="InvalidCastException">The clone is of another type.</exception>
    public static T CloneIfCloneable<T>(T value) => value is ICloneable cloneable ? CastClone<T>(cloneable.Clone()) : value;

    /// <summary>A clone converted back; an absent clone stays absent.</summary>
    public static T CastClone<T>(object? clone) => clone is null ? default! : (T)clone;

    /// <summary>Clones of every item when the first item clones itself, else the same items.</summary>
    /// <exception cref="InvalidCastException">A later item cannot clone itself (or is absent).</exception>
    public static List<T> CopyItems<T>(IReadOnlyList<T> items)
    {
        if (items.Count == 0 || items[0] is not ICloneable)
        {
            return [.. items];
        }

        var copy = new List<T>(items.Count);
        foreach (var item in items)
        {
            copy.Add(CastClone<T>(((ICloneable)item!).Clone()));
        }

        return copy;
    }

    /// <summary>The same keys with clones of every value when the first value clones itself, else the same entries.</summary>
    /// <exception cref="InvalidCastException">A later value cannot clone itself (or is absent).</exception>
    public static Dictionary<TKey, TValue> CopyEntries<TKey, TValue>(Dictionary<TKey, TValue> entries)
        where TKey : notnull
    {
        if (entries.Count == 0 || entries.First().Value is not ICloneable)
        {
            return new Dictionary<TKey, TValue>(entries, entries.Comparer);
        }

        var copy = new Dictionary<TKey, TValue>(entries.Count, entries.Comparer);
        foreach (var (key, value) in entries)
        {
            copy.Add(key, CastClone<TValue>(((ICloneable)value!).Clone()));
        }

        return copy;
    }
}

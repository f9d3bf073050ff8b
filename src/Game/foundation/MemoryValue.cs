using System.Diagnostics.CodeAnalysis;

namespace Mirrane;

/// <summary>The reading rule shared by the typed bags: a stored object to the requested kind.</summary>
internal static class MemoryValue
{
    /// <summary>Unboxing gives exactly the rule: exact kinds, enumerations as their underlying kind, optionals, class hierarchies.</summary>
    public static bool TryConvert<TValue>(object? stored, [MaybeNullWhen(false)] out TValue value)
    {
        if (stored is null)
        {
            // Null reads as a class or interface only; a value kind, optional included, needs a value.
            value = default;
            return !typeof(TValue).IsValueType;
        }

        try
        {
            value = (TValue)(Nullable.GetUnderlyingType(typeof(TValue)) is { } inner ? AsKind(stored, inner) : stored);
            return true;
        }
        catch (InvalidCastException)
        {
            value = default;
            return false;
        }
    }

    // Unboxing into an optional takes only its exact inner kind; enumerations and integers cross over as they do unwrapped.
    private static object AsKind(object stored, Type inner)
    {
        var kind = stored.GetType();
        if (kind == inner || !(kind.IsEnum || inner.IsEnum))
        {
            return stored;
        }

        var raw = kind.IsEnum ? Enum.GetUnderlyingType(kind) : kind;
        if (raw != (inner.IsEnum ? Enum.GetUnderlyingType(inner) : inner))
        {
            return stored;
        }

        var number = System.Convert.ChangeType(stored, raw, System.Globalization.CultureInfo.InvariantCulture);
        return inner.IsEnum ? Enum.ToObject(inner, number) : number;
    }

    public static TValue Convert<TValue>(object? stored)
    {
        if (TryConvert<TValue>(stored, out var value))
        {
            return value;
        }

        throw new InvalidCastException($"A stored {stored?.GetType().FullName ?? "null"} cannot be read as {typeof(TValue).FullName}.");
    }

    public static TValue GetOrDefault<TValue>(Dictionary<string, object?> dict, string key, TValue defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return dict.TryGetValue(key, out var stored) && stored is not null ? Convert<TValue>(stored) : defaultValue;
    }

    public static bool TryGet<TValue>(Dictionary<string, object?> dict, string key, [MaybeNullWhen(false)] out TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (dict.TryGetValue(key, out var stored) && TryConvert(stored, out value))
        {
            return true;
        }

        value = default;
        return false;
    }

    public static bool Contains(Dictionary<string, object?> dict, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return dict.TryGetValue(key, out var stored) && stored is not null;
    }

    public static bool ContainsKey(Dictionary<string, object?> dict, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return dict.ContainsKey(key);
    }

    public static void Set<TValue>(Dictionary<string, object?> dict, string key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        dict.Remove(key);
        dict.Add(key, value);
    }

    public static void Remove(Dictionary<string, object?> dict, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        dict.Remove(key);
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Mirrane;

/// <summary>Typed reads from an untyped store: only the stored kind reads back, an enumeration and its underlying integer counting as one.</summary>
/// <remarks>Stands in for the typed key-value bag's reads until the cache adapter keeps its entries in one.</remarks>
internal static class TypedRead
{
    public static bool TryRead<M>(Dictionary<string, object?> store, string key, [MaybeNullWhen(false)] out M value)
    {
        value = default;
        if (!store.TryGetValue(key, out var stored))
        {
            return false;
        }

        switch (stored)
        {
            case null:
                // None reads as none of any kind that can hold it.
                return default(M) is null;
            case M exact:
                value = exact;
                return true;
        }

        var wanted = Nullable.GetUnderlyingType(typeof(M)) ?? typeof(M);
        var storedType = stored.GetType();
        var sameInteger = (wanted.IsEnum && Enum.GetUnderlyingType(wanted) == storedType)
            || (storedType.IsEnum && Enum.GetUnderlyingType(storedType) == wanted);
        if (!sameInteger)
        {
            return false;
        }

        value = (M)(wanted.IsEnum ? Enum.ToObject(wanted, stored) : Convert.ChangeType(stored, wanted, System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }
}

using System.Globalization;

namespace Mirrane.Billing;

/// <summary>Reads the values of a decoded StoreKit bridge map.</summary>
internal static class StoreKitMap
{
    /// <summary>The value as a text; none when absent or not a text.</summary>
    public static string? Text(IReadOnlyDictionary<string, object?> map, string key) => map.TryGetValue(key, out var value) ? value as string : null;

    /// <summary>The value converted to a 64-bit integer; 0 when absent.</summary>
    public static long Long(IReadOnlyDictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out var value) && value is not null ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : 0;
}

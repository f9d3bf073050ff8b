using System.Globalization;
using System.Text.Json;

namespace Mirrane.Billing;

/// <summary>Reads the billing plug-in's JSON fields: texts only from strings, numbers and booleans from whatever value is there.</summary>
/// <remarks>A value that converts to nothing throws <see cref="FormatException"/>; the bridge turns that into a failed answer.</remarks>
internal static class GoogleIabJson
{
    public static string? Text(JsonElement item, string key) =>
        item.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    public static long Long(JsonElement item, string key)
    {
        if (!item.TryGetProperty(key, out var value))
        {
            return 0;
        }

        return value.ValueKind switch
        {
            JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => checked((long)value.GetDouble()),
            JsonValueKind.String => long.Parse(value.GetString()!, NumberStyles.Integer, CultureInfo.InvariantCulture),
            JsonValueKind.True => 1,
            JsonValueKind.False or JsonValueKind.Null => 0,
            _ => throw new FormatException($"\"{key}\" holds {value.ValueKind}, not a number."),
        };
    }

    public static bool Bool(JsonElement item, string key)
    {
        if (!item.TryGetProperty(key, out var value))
        {
            return false;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False or JsonValueKind.Null => false,
            JsonValueKind.Number => value.GetDouble() != 0,
            JsonValueKind.String => bool.Parse(value.GetString()!),
            _ => throw new FormatException($"\"{key}\" holds {value.ValueKind}, not a boolean."),
        };
    }

    /// <summary>The micros as units with six decimals, exactly; none when the key is absent.</summary>
    public static string? Units(JsonElement item, string key, out long micros)
    {
        micros = Long(item, key);
        return item.TryGetProperty(key, out _) ? (micros / 1_000_000m).ToString("F6", CultureInfo.InvariantCulture) : null;
    }

    /// <summary>The objects of the array under the key, in order; none when the key is absent.</summary>
    public static IEnumerable<JsonElement> Objects(JsonElement root, string key)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("The message is not a JSON object.");
        }

        if (!root.TryGetProperty(key, out var array))
        {
            return [];
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException($"\"{key}\" is not an array.");
        }

        return array.EnumerateArray().Select(item => item.ValueKind == JsonValueKind.Object ? item : throw new FormatException($"\"{key}\" holds something that is not an object."));
    }
}

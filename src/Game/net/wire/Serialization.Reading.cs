using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>The value under <paramref name="key"/>, or null when the key is absent or holds null.</summary>
    public static object? TryGetValue(Dictionary<string, object?> dict, string key)
    {
        ArgumentNullException.ThrowIfNull(dict);
        return dict.GetValueOrDefault(key);
    }

    /// <summary>A map from its flat wire list of keys and values; null for a null list.</summary>
    /// <remarks>A repeated key keeps the later value; the key of the last element is converted before an odd length fails.</remarks>
    /// <exception cref="DecodingException">The list has an odd length, or a converter failed.</exception>
    public static Dictionary<TKey, TValue>? ToDict<TKey, TValue>(List<object?>? data, Func<object?, TKey> k, Func<object?, TValue> v)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(k);
        ArgumentNullException.ThrowIfNull(v);
        if (data is null)
        {
            return null;
        }

        var dict = new Dictionary<TKey, TValue>(data.Count / 2);
        for (var i = 0; i < data.Count; i += 2)
        {
            var key = Element(k, data[i], i);
            if (i + 1 >= data.Count)
            {
                throw new DecodingException(DecodingFailure.OddMapList, string.Empty, $"the key-value list has an odd length ({data.Count}).");
            }

            dict[key] = Element(v, data[i + 1], i + 1);
        }

        return dict;
    }

    /// <summary>The enumeration value whose number is the low 32 bits of <paramref name="value"/>; no member check.</summary>
    public static T ToEnum<T>(long value)
        where T : struct, Enum
    {
        Debug.Assert(Unsafe.SizeOf<T>() == sizeof(int), "Wire enumerations are 32 bits wide.");
        var number = (int)value;
        return Unsafe.As<int, T>(ref number);
    }

    /// <summary>The kind of a decoded JSON value, for failure messages.</summary>
    internal static string KindOf(object? value) => value switch
    {
        null => "null",
        long => "an integer",
        double => "a floating-point number",
        bool => "a bool",
        string => "a string",
        List<object?> => "a list",
        Dictionary<string, object?> => "an object",
        _ => value.GetType().Name,
    };

    private static T Element<T>(Func<object?, T> convert, object? value, int index)
    {
        try
        {
            return convert(value);
        }
        catch (DecodingException e)
        {
            throw e.Within($"[{index}]");
        }
    }

    private static Func<object?, T?> RecordElement<T>(Func<Dictionary<string, object?>?, T> decoder)
        where T : class => value => value switch
        {
            null => null,
            Dictionary<string, object?> dict => decoder(dict),
            _ => throw ElementOfWrongKind("an object", value),
        };

    private static Func<object?, List<T>?> ListElement<T>(Func<object?, T> element) => value => value switch
    {
        null => null,
        List<object?> wire => [.. wire.Select((item, index) => Element(element, item, index))],
        _ => throw ElementOfWrongKind("a list", value),
    };

    private static T EnumElement<T>(object? value)
        where T : struct, Enum => ToEnum<T>(IntegerValue(value));

    private static int Int32Value(object? value) => (int)IntegerValue(value);

    private static string? StringValue(object? value) => value switch
    {
        null => null,
        string text => text,
        _ => throw ElementOfWrongKind("a string", value),
    };

    private static long IntegerValue(object? value) => value switch
    {
        long number => number,
        null => throw new DecodingException(DecodingFailure.NullValue, string.Empty, "a number is required, found null."),
        _ => throw ElementOfWrongKind("an integer", value),
    };

    private static DecodingException ElementOfWrongKind(string expected, object value) =>
        new(DecodingFailure.WrongKind, string.Empty, $"expected {expected}, found {KindOf(value)}.");
}

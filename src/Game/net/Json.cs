using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Wendrel;

/// <summary>The JSON text of requests and the reading of responses.</summary>
/// <remarks>
/// The written text is what the request digest covers, so its form is fixed: compact, keys in insertion order,
/// every character outside printable ASCII escaped as \u with four lower-case hex digits.
/// </remarks>
public static class Json
{
    /// <summary>The compact JSON text of plain values: null, bools, integers, enumerations, texts, string-keyed dictionaries and lists.</summary>
    /// <exception cref="ArgumentException">A value of another kind.</exception>
    public static string Serialize(object? value)
    {
        var builder = new StringBuilder();
        Write(builder, value);
        return builder.ToString();
    }

    /// <summary>Reads JSON text: lists, string-keyed dictionaries, 64-bit integers, doubles, texts, bools and null.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? Deserialize(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Deserialize(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Reads UTF-8 JSON bytes as <see cref="Deserialize(string)"/> does.</summary>
    /// <exception cref="JsonException">The bytes are not JSON, or a text in them is not UTF-8.</exception>
    public static object? Deserialize(ReadOnlyMemory<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8.Span);
        try
        {
            Advance(ref reader);
            var value = ReadValue(ref reader);
            if (reader.Read())
            {
                throw new JsonException($"Unexpected data after the JSON value at byte {reader.TokenStartIndex}.");
            }

            return value;
        }
        catch (InvalidOperationException e)
        {
            // The reader reports text that is not UTF-8 this way; to callers it is malformed JSON like any other.
            throw new JsonException($"Invalid text in JSON at byte {reader.TokenStartIndex}.", e);
        }
    }

    // Read straight from the token stream: a document tree in between would double the work on large user models.
    private static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadObject(ref reader),
        JsonTokenType.StartArray => ReadArray(ref reader),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => ReadNumber(ref reader),
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => null,
    };

    private static Dictionary<string, object?> ReadObject(ref Utf8JsonReader reader)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        while (Advance(ref reader) != JsonTokenType.EndObject)
        {
            var name = reader.GetString()!;
            Advance(ref reader);
            result[name] = ReadValue(ref reader);
        }

        return result;
    }

    private static List<object?> ReadArray(ref Utf8JsonReader reader)
    {
        var result = new List<object?>();
        while (Advance(ref reader) != JsonTokenType.EndArray)
        {
            result.Add(ReadValue(ref reader));
        }

        return result;
    }

    private static object ReadNumber(ref Utf8JsonReader reader)
    {
        // Read from one span, so the token is always whole in ValueSpan.
        if (reader.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0 && reader.TryGetInt64(out var integer))
        {
            return integer;
        }

        return reader.GetDouble();
    }

    private static JsonTokenType Advance(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("The JSON text ends early.");
        }

        return reader.TokenType;
    }

    private static void Write(StringBuilder builder, object? value)
    {
        switch (value)
        {
            case null:
                builder.Append("null");
                break;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            case string text:
                WriteString(builder, text);
                break;
            case Enum enumeration:
                builder.Append(Convert.ToInt64(enumeration, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                builder.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case float or double:
                builder.Append(((IFormattable)value).ToString("R", CultureInfo.InvariantCulture));
                break;
            case IEnumerable<KeyValuePair<string, object?>> dictionary:
                WriteObject(builder, dictionary);
                break;
            case IEnumerable list:
                WriteArray(builder, list);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} cannot be written as JSON.", nameof(value));
        }
    }

    private static void WriteObject(StringBuilder builder, IEnumerable<KeyValuePair<string, object?>> dictionary)
    {
        builder.Append('{');
        var first = true;
        foreach (var (key, item) in dictionary)
        {
            if (!first)
            {
                builder.Append(',');
            }

            first = false;
            WriteString(builder, key);
            builder.Append(':');
            Write(builder, item);
        }

        builder.Append('}');
    }

    private static void WriteArray(StringBuilder builder, IEnumerable list)
    {
        builder.Append('[');
        var first = true;
        foreach (var item in list)
        {
            if (!first)
            {
                builder.Append(',');
            }

            first = false;
            Write(builder, item);
        }

        builder.Append(']');
    }

    private static void WriteString(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"':
                    builder.Append("\\\"");
                    break;
                case '\\':
                    builder.Append("\\\\");
                    break;
                case '\b':
                    builder.Append("\\b");
                    break;
                case '\f':
                    builder.Append("\\f");
                    break;
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                case >= ' ' and <= '~':
                    builder.Append(c);
                    break;
                default:
                    builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }

        builder.Append('"');
    }
}

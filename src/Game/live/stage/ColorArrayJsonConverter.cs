/*
 * Reads and writes a Color as a bare JSON array. Read refuses anything but exactly four numbers
 * with a JsonException, and both methods must keep the same channel order or stored colours would
 * change meaning.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>A colour as the array of its red, green, blue and alpha, as the timeline assets store it.</summary>
internal sealed class ColorArrayJsonConverter : JsonConverter<Color>
{
    /// <inheritdoc/>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A colour is an array of four numbers: red, green, blue, alpha.");
        }

        Span<float> channels = stackalloc float[4];
        var count = 0;
        // Stops on the closing bracket without reading past it, since the serializer expects a
        // converter to finish on its value's last token.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing the count first rejects a fifth element before it can index past the buffer.
            if (count == channels.Length || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException("A colour is an array of four numbers: red, green, blue, alpha.");
            }

            channels[count++] = reader.GetSingle();
        }

        // Only short arrays fail here: [1, 0.5, 0] leaves count at 3, so a missing alpha is never
        // defaulted.
        if (count != channels.Length)
        {
            throw new JsonException($"A colour has four channels, not {count}.");
        }

        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartArray();
        writer.WriteNumberValue(value.R);
        writer.WriteNumberValue(value.G);
        writer.WriteNumberValue(value.B);
        writer.WriteNumberValue(value.A);
        writer.WriteEndArray();
    }
}

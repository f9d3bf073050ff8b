/*
 * Text takes one of two routes by its first character: after a '#' the rest is parsed as hex
 * digits, and anything else is looked up whole in a fixed table of names. Both routes produce a
 * byte colour, which is converted to floating point only once it is complete. Malformed text is
 * reported by returning false, and spaces are not trimmed, so " red" fails.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Engine;

/// <summary>Reads colours written as in HTML: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class ColorUtility
{
    /// <summary>
    /// The comparer is passed again when freezing because the frozen copy does not inherit the
    /// dictionary's; without it "Red" would not match.
    /// </summary>
    private static readonly FrozenDictionary<string, Color32> Names = new Dictionary<string, Color32>(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(255, 0, 0, 255),
        ["cyan"] = new(0, 255, 255, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["darkblue"] = new(0, 0, 160, 255),
        ["lightblue"] = new(173, 216, 230, 255),
        ["purple"] = new(128, 0, 128, 255),
        ["yellow"] = new(255, 255, 0, 255),
        ["lime"] = new(0, 255, 0, 255),
        ["fuchsia"] = new(255, 0, 255, 255),
        ["white"] = new(255, 255, 255, 255),
        ["silver"] = new(192, 192, 192, 255),
        ["grey"] = new(128, 128, 128, 255),
        ["black"] = new(0, 0, 0, 255),
        ["orange"] = new(255, 165, 0, 255),
        ["brown"] = new(165, 42, 42, 255),
        ["maroon"] = new(128, 0, 0, 255),
        ["green"] = new(0, 128, 0, 255),
        ["olive"] = new(128, 128, 0, 255),
        ["navy"] = new(0, 0, 128, 255),
        ["teal"] = new(0, 128, 128, 255),
        ["aqua"] = new(0, 255, 255, 255),
        ["magenta"] = new(255, 0, 255, 255),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>The colour of the text, each 8-bit channel divided by 255; false when it is no such colour.</summary>
    public static bool TryParseHtmlString(string? text, out Color color)
    {
        // Set before any check, so each failing return leaves transparent black.
        color = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        Color32 value;
        if (text[0] != '#')
        {
            if (!Names.TryGetValue(text, out value))
            {
                return false;
            }
        }
        else if (!TryParseHex(text.AsSpan(1), out value))
        {
            return false;
        }

        color = value.ToColor();
        return true;
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Color32 value)
    {
        value = default;
        var single = digits.Length is 3 or 4;
        if (!single && digits.Length is not (6 or 8))
        {
            return false;
        }

        var width = single ? 1 : 2;
        // Alpha starts at 255 because three- and six-digit forms fill only the first three
        // entries, and so come out opaque.
        Span<byte> channels = [0, 0, 0, 255];
        for (var i = 0; i < digits.Length / width; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var channel))
            {
                return false;
            }

            // Multiplying by 17 doubles a digit: 8 becomes 136 (0x88) and F becomes 255, so "#F80"
            // reads as "#FF8800".
            channels[i] = single ? (byte)(channel * 17) : channel;
        }

        value = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}

using System.Text.Json;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The authored values of a live's intro: the colour the backdrop light rises towards and the PAR lights' opening.</summary>
/// <remarks>
/// Its asset is a text of JSON with these field names; colours are arrays of four channels, the pattern its number.
/// Whether the colours fit the pattern is the intro's check, not the format's.
/// </remarks>
public sealed record BeforeLiveEffectParameter
{
    private static readonly JsonSerializerOptions Options = new() { Converters = { new ColorArrayJsonConverter() } };

    /// <summary>The colour towards which the backdrop light rises.</summary>
    public Color BGColor { get; init; }

    /// <summary>The PAR colour pattern of the opening.</summary>
    public PARLightColorPattern Pattern { get; init; }

    /// <summary>The PAR colours of the opening; their count must fit <see cref="Pattern"/>.</summary>
    public IReadOnlyList<Color> ParLightColorTable { get; init; } = [];

    /// <summary>The parameter of an authored text.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON, not an object of these fields, or a colour lacks its four channels.</exception>
    public static BeforeLiveEffectParameter Decode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            var parameter = JsonSerializer.Deserialize<BeforeLiveEffectParameter>(text, Options)
                ?? throw new InvalidDataException("The intro parameter is null.");

            // The serializer lets an explicit null through into a list it would otherwise keep empty.
            return parameter.ParLightColorTable is null
                ? throw new InvalidDataException("The intro parameter's ParLightColorTable is null.")
                : parameter;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The intro parameter does not decode: " + e.Message, e);
        }
    }

    /// <summary>The authored text of the parameter.</summary>
    public string Encode() => JsonSerializer.Serialize(this, Options);
}

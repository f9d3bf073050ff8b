using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvane.View.LivePerformance;

/// <summary>The authored form of an effect timeline: a JSON text whose "CommandModels" array holds the command models by their field names.</summary>
/// <remarks>
/// Kinds and categories are stored as their numbers, colours as arrays of four channels. Each command decodes on its
/// own, so one broken command is reported and left out while the rest of the timeline plays.
/// </remarks>
public static class EffectTimelineFormat
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new ColorArrayJsonConverter() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        IgnoreReadOnlyProperties = true,
    };

    /// <summary>The authored text of <paramref name="timeline"/>.</summary>
    public static string Encode(EffectTimeline timeline)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        return JsonSerializer.Serialize(new { timeline.CommandModels }, Options);
    }

    /// <summary>The timeline of an authored text; a command that does not decode is reported and left out.</summary>
    /// <exception cref="InvalidDataException">The text is no timeline: not JSON, or without a "CommandModels" array.</exception>
    public static EffectTimeline Decode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The effect timeline is not JSON: " + e.Message, e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(nameof(EffectTimeline.CommandModels), out var models)
                || models.ValueKind != JsonValueKind.Array)
            {
                throw new InvalidDataException("The effect timeline has no \"CommandModels\" array.");
            }

            var decoded = new List<EffectCommandModel>(models.GetArrayLength());
            var index = 0;
            foreach (var element in models.EnumerateArray())
            {
                if (DecodeModel(element, index++) is { } model)
                {
                    decoded.Add(model);
                }
            }

            return new EffectTimeline { CommandModels = decoded };
        }
    }

    private static EffectCommandModel? DecodeModel(JsonElement element, int index)
    {
        try
        {
            return element.Deserialize<EffectCommandModel>(Options)
                ?? throw new JsonException("The command is null.");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            TnLogger.Fatal("The effect timeline's command {0} does not decode and is left out: {1}", index, e.Message);
            return null;
        }
    }
}

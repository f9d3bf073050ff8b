using System.Text.Json;

namespace Tolvane.Cubism.Extends;

/// <summary>The swinging hair of one model: one two-point pendulum per entry of the suit's physics document, fed from and driving model parameters.</summary>
/// <remarks>
/// Main thread only. <see cref="OnFixedUpdate"/> steps the pendulums every fixed step; <see cref="OnUpdate"/> writes
/// their outputs every frame, after the model went to the runtime, so they show in the next frame. A document that
/// cannot be read is reported once and swings nothing.
/// </remarks>
public sealed partial class IdolPhysics
{
    private readonly PhysicsHair[] _bodies;

    /// <summary>Builds the pendulums the document lists, in its order, over the model's parameters.</summary>
    public IdolPhysics(string text, IdolParameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(parameters);
        _bodies = Read(text, parameters);
    }

    /// <summary>The pendulums, in document order.</summary>
    public IReadOnlyList<PhysicsHair> Bodies => _bodies;

    /// <summary>One physics step of every pendulum.</summary>
    public void OnFixedUpdate(IdolParameter[] parameters)
    {
        foreach (var body in _bodies)
        {
            body.Update(parameters);
        }
    }

    /// <summary>Writes every pendulum's outputs into the parameters.</summary>
    public void OnUpdate(IdolParameter[] parameters)
    {
        foreach (var body in _bodies)
        {
            body.ApplyTo(parameters);
        }
    }

    private static PhysicsHair[] Read(string text, IdolParameter[] parameters)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("physics_hair", out var hairs))
            {
                TnLogger.Error("The physics document has no \"physics_hair\"; the model's hair does not swing.");
                return [];
            }

            return [.. hairs.EnumerateArray().Select(hair => ReadHair(hair, parameters))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            TnLogger.Error($"The physics document cannot be read ({e.Message}); the model's hair does not swing.");
            return [];
        }
    }

    private static PhysicsHair ReadHair(JsonElement hair, IdolParameter[] parameters)
    {
        var setup = hair.GetProperty("setup");
        var body = new PhysicsHair();
        body.Setup(setup.GetProperty("length").GetSingle(), setup.GetProperty("regist").GetSingle(), setup.GetProperty("mass").GetSingle());
        foreach (var (index, kind, scale, weight) in Links(hair, "src", parameters))
        {
            var type = kind switch
            {
                "x" => PhysicsHair.SourceType.SourceToX,
                "y" => PhysicsHair.SourceType.SourceToY,
                "angle" => PhysicsHair.SourceType.SourceToGAngle,
                _ => Invalid("Invalid value. PhysicsHair.Source", PhysicsHair.SourceType.SourceToX),
            };
            body.AddSrcParam(type, index, scale, weight);
        }

        foreach (var (index, kind, scale, weight) in Links(hair, "targets", parameters))
        {
            var type = kind switch
            {
                "angle" => PhysicsHair.TargetType.TargetFromAngle,
                "angle_v" => PhysicsHair.TargetType.TargetFromAngleV,
                _ => Invalid("Invalid value. PhysicsHair.Target", PhysicsHair.TargetType.TargetFromAngle),
            };
            body.AddTargetParam(type, index, scale, weight);
        }

        return body;
    }

    // The links naming a parameter the model has; the others are dropped without a word.
    private static IEnumerable<(int Index, string? Kind, float Scale, float Weight)> Links(JsonElement hair, string key, IdolParameter[] parameters)
    {
        foreach (var link in hair.GetProperty(key).EnumerateArray())
        {
            var id = link.GetProperty("id").GetString();
            var index = Array.FindIndex(parameters, parameter => parameter.Name == id);
            if (index < 0)
            {
                continue;
            }

            var kind = link.TryGetProperty("ptype", out var ptype) && ptype.ValueKind == JsonValueKind.String ? ptype.GetString() : null;
            yield return (index, kind, link.GetProperty("scale").GetSingle(), link.GetProperty("weight").GetSingle());
        }
    }

    private static T Invalid<T>(string message, T fallback)
    {
        TnLogger.Error(message);
        return fallback;
    }
}

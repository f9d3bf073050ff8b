using System.Collections.Frozen;
using System.Runtime.CompilerServices;

namespace Wendrel;

/// <summary>The type registry: one encoder per request record, one decoder per response type.</summary>
/// <remarks>Filled once on first use from the class's own codec methods (<see cref="CodecMethods"/>); a type is looked up exactly, never by a base type or interface.</remarks>
public static partial class Serialization
{
    /// <summary>Request-side type to encoder.</summary>
    public static readonly IReadOnlyDictionary<Type, Func<object, Dictionary<string, object?>>> SerializeDict;

    /// <summary>Response-side type to decoder.</summary>
    public static readonly IReadOnlyDictionary<Type, Func<Dictionary<string, object?>?, object>> DeserializeDict;

    static Serialization()
    {
        SerializeDict = CodecMethods.Encoders(typeof(Serialization)).ToFrozenDictionary();
        DeserializeDict = CodecMethods.Decoders(typeof(Serialization)).ToFrozenDictionary();
    }

    /// <summary>The dictionary of the request, or null for a missing request.</summary>
    /// <exception cref="KeyNotFoundException">The type has no encoder.</exception>
    public static Dictionary<string, object?>? Serialize(Type type, object? req)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (req is null)
        {
            return null;
        }

        if (!SerializeDict.TryGetValue(type, out var encoder))
        {
            throw new KeyNotFoundException($"No encoder is registered for {type.FullName}.");
        }

        return encoder(req);
    }

    /// <summary>The record decoded from a response object.</summary>
    /// <exception cref="KeyNotFoundException">The type has no decoder.</exception>
    public static object Deserialize(Type type, Dictionary<string, object?>? res)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!DeserializeDict.TryGetValue(type, out var decoder))
        {
            throw new KeyNotFoundException($"No decoder is registered for {type.FullName}.");
        }

        return decoder(res);
    }

    /// <summary>A map flattened for the wire: key, value, key, value, in the map's order; null for a missing map.</summary>
    public static List<object?>? ToList<TKey, TValue>(IDictionary<TKey, TValue>? dict, Func<TKey, object?> k, Func<TValue, object?> v)
    {
        ArgumentNullException.ThrowIfNull(k);
        ArgumentNullException.ThrowIfNull(v);
        if (dict is null)
        {
            return null;
        }

        var list = new List<object?>(dict.Count * 2);
        foreach (var (key, value) in dict)
        {
            list.Add(k(key));
            list.Add(v(value));
        }

        return list;
    }

    // The encoders' argument check, named after the caller's parameter.
    private static JsonFieldWriter Write(object req, [CallerArgumentExpression(nameof(req))] string? name = null)
    {
        ArgumentNullException.ThrowIfNull(req, name);
        return new JsonFieldWriter();
    }
}

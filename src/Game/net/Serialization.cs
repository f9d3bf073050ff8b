using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wendrel;

/// <summary>The type registry: one encoder per request record, one decoder per response type.</summary>
/// <remarks>Filled once on first use; a type is looked up exactly, never by a base type or interface.</remarks>
public static partial class Serialization
{
    /// <summary>Request-side type to encoder.</summary>
    public static readonly IReadOnlyDictionary<Type, Func<object, Dictionary<string, object?>>> SerializeDict;

    /// <summary>Response-side type to decoder.</summary>
    public static readonly IReadOnlyDictionary<Type, Func<Dictionary<string, object?>?, object>> DeserializeDict;

    static Serialization()
    {
        var decoders = new Dictionary<Type, Func<Dictionary<string, object?>?, object>>();
        RegisterDecoders(decoders);
        SerializeDict = CollectEncoders().ToFrozenDictionary();
        DeserializeDict = decoders.ToFrozenDictionary();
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

    // Every public Serialize<Record>(Record) method is the encoder of that record, so a new encoder needs no list entry.
    // The class's own methods are read once, when it is first used; the invokers pass the encoders' exceptions through unwrapped.
    private static Dictionary<Type, Func<object, Dictionary<string, object?>>> CollectEncoders()
    {
        var encoders = new Dictionary<Type, Func<object, Dictionary<string, object?>>>();
        foreach (var method in typeof(Serialization).GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            var parameters = method.GetParameters();
            if (parameters.Length != 1 || method.ReturnType != typeof(Dictionary<string, object?>)
                || method.Name != nameof(Serialize) + parameters[0].ParameterType.Name)
            {
                continue;
            }

            var invoker = MethodInvoker.Create(method);
            // The method's return type is the non-null dictionary, so the invoker never hands back null.
            encoders.Add(parameters[0].ParameterType, req => (Dictionary<string, object?>)invoker.Invoke(null, req)!);
        }

        return encoders;
    }

    private static void Add<T>(Dictionary<Type, Func<Dictionary<string, object?>?, object>> decoders, Func<Dictionary<string, object?>?, T> decoder)
        where T : class =>
        decoders.Add(typeof(T), res => decoder(res));
}

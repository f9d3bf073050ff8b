using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Wendrel;

/// <summary>The keys of one JSON object written by the member rules of the request records, in call order.</summary>
/// <remarks>
/// The counterpart of <see cref="JsonFields"/>: value members (integers, bools, enumerations) are always written;
/// strings, optional values, records, lists and maps are left out when null. Enumerations go out as their number.
/// </remarks>
internal readonly struct JsonFieldWriter()
{
    /// <summary>The object written so far.</summary>
    public Dictionary<string, object?> Body { get; } = [];

    public JsonFieldWriter Int32(string key, int value) => Put(key, value);

    public JsonFieldWriter Int64(string key, long value) => Put(key, value);

    public JsonFieldWriter Bool(string key, bool value) => Put(key, value);

    public JsonFieldWriter Enum<T>(string key, T value)
        where T : struct, Enum => Put(key, Number(value));

    public JsonFieldWriter NullableInt32(string key, int? value) => value is { } number ? Put(key, number) : this;

    public JsonFieldWriter NullableInt64(string key, long? value) => value is { } number ? Put(key, number) : this;

    public JsonFieldWriter String(string key, string? value) => value is not null ? Put(key, value) : this;

    public JsonFieldWriter Record<T>(string key, T? value, Func<T, Dictionary<string, object?>> encoder)
        where T : class => value is not null ? Put(key, encoder(value)) : this;

    /// <summary>A list of integers or texts, written element for element.</summary>
    public JsonFieldWriter List<T>(string key, List<T>? value) => value is not null ? Put(key, value.Cast<object?>().ToList()) : this;

    public JsonFieldWriter EnumList<T>(string key, List<T>? value)
        where T : struct, Enum => value is not null ? Put(key, value.Select(element => (object?)Number(element)).ToList()) : this;

    /// <summary>A list of records; a null element stays null.</summary>
    public JsonFieldWriter RecordList<T>(string key, List<T?>? value, Func<T, Dictionary<string, object?>> encoder)
        where T : class => value is not null ? Put(key, value.Select(element => element is null ? null : (object?)encoder(element)).ToList()) : this;

    /// <summary>A map, written as its flat list of keys and values.</summary>
    public JsonFieldWriter Map<TKey, TValue>(string key, Dictionary<TKey, TValue>? value, Func<TKey, object?> k, Func<TValue, object?> v)
        where TKey : notnull => value is not null ? Put(key, Serialization.ToList(value, k, v)) : this;

    private static int Number<T>(T value)
        where T : struct, Enum
    {
        Debug.Assert(Unsafe.SizeOf<T>() == sizeof(int), "Wire enumerations are 32 bits wide.");
        return Unsafe.As<T, int>(ref value);
    }

    private JsonFieldWriter Put(string key, object? value)
    {
        Body.Add(key, value);
        return this;
    }
}

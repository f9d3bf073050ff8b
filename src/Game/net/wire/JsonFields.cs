/*
 * Gives the record decoders in Serialization typed access to one parsed JSON object. A decoder
 * wraps the body together with its record's name and then asks for members by key: Required backs
 * the value members, Optional the nullable ones. A mismatch throws a DecodingException located at
 * "record.key", and Record, List and Map put their own key in front as it passes outwards, so the
 * outermost caller sees the whole path.
 */
namespace Wendrel;

/// <summary>The keys of one JSON object read by the member rules of the wire records.</summary>
/// <remarks>
/// Value members (integers, bools, enumerations) are required keys; strings, optional values, records, lists
/// and maps are optional and null when absent or null. Integers keep their low 32 bits in an int member.
/// </remarks>
internal readonly struct JsonFields
{
    private readonly Dictionary<string, object?> _dict;
    /// <summary>
    /// Used only to build the locations of failures, never to look up a key.
    /// </summary>
    private readonly string _record;

    /// <exception cref="DecodingException">There is no object to read from.</exception>
    public JsonFields(Dictionary<string, object?>? jsonDict, string record)
    {
        _record = record;
        // Fails before any key is read, so even a record whose members are all optional needs an
        // object; an empty object gets past this point and fails only at a required key.
        _dict = jsonDict ?? throw new DecodingException(DecodingFailure.NullValue, record, "the body is null but the record has members.");
    }

    /// <summary>
    /// The cast drops the high bits instead of failing: 4294967297 is read as 1.
    /// </summary>
    public int Int32(string key) => (int)Integer(key);

    public long Int64(string key) => Integer(key);

    /// <summary>
    /// Required has already ruled out a missing or null value, so the second lookup, made only for
    /// the message, finds the key.
    /// </summary>
    public bool Bool(string key) => Required(key) is bool value ? value : throw WrongKind(key, "a bool", _dict[key]);

    /// <summary>
    /// Hands over the full 64-bit number; turning it into the enumeration is left to ToEnum.
    /// </summary>
    public T Enum<T>(string key)
        where T : struct, Enum => Serialization.ToEnum<T>(Integer(key));

    /// <summary>
    /// Only a boxed long matches, so a fractional number or a numeric string is a wrong kind, not a
    /// null.
    /// </summary>
    public int? NullableInt32(string key) => Optional(key) switch
    {
        null => null,
        long value => (int)value,
        var other => throw WrongKind(key, "an integer", other),
    };

    public long? NullableInt64(string key) => Optional(key) switch
    {
        null => null,
        long value => value,
        var other => throw WrongKind(key, "an integer", other),
    };

    public T? NullableEnum<T>(string key)
        where T : struct, Enum => NullableInt64(key) is { } value ? Serialization.ToEnum<T>(value) : null;

    public string? String(string key) => Optional(key) switch
    {
        null => null,
        string value => value,
        var other => throw WrongKind(key, "a string", other),
    };

    public T? Record<T>(string key, Func<Dictionary<string, object?>?, T> decoder)
        where T : class
    {
        switch (Optional(key))
        {
            case null:
                return null;
            case Dictionary<string, object?> value:
                try
                {
                    return decoder(value);
                }
                catch (DecodingException e)
                {
                    // Prefixes the inner location: "UserCard.is_lock" failing under "card" of
                    // record Deck becomes "Deck.card/UserCard.is_lock".
                    throw e.Within($"{_record}.{key}");
                }

            case var other:
                throw WrongKind(key, "an object", other);
        }
    }

    public List<T>? List<T>(string key, Func<object?, T> element)
    {
        if (Optional(key) is not { } value)
        {
            return null;
        }

        if (value is not List<object?> wire)
        {
            throw WrongKind(key, "a list", value);
        }

        var list = new List<T>(wire.Count);
        for (var i = 0; i < wire.Count; i++)
        {
            try
            {
                // Null elements reach the converter too, which decides whether to accept them.
                list.Add(element(wire[i]));
            }
            catch (DecodingException e)
            {
                // The zero-based index tells which element failed, as in "Deck.cards[3]".
                throw e.Within($"{_record}.{key}[{i}]");
            }
        }

        return list;
    }

    public Dictionary<TKey, TValue>? Map<TKey, TValue>(string key, Func<object?, TKey> k, Func<object?, TValue> v)
        where TKey : notnull
    {
        if (Optional(key) is not { } value)
        {
            return null;
        }

        // Maps travel as a list of alternating keys and values, so a JSON object is refused here;
        // pairing the entries is left to ToDict.
        if (value is not List<object?> wire)
        {
            throw WrongKind(key, "a flat key-value list", value);
        }

        try
        {
            return Serialization.ToDict(wire, k, v);
        }
        catch (DecodingException e)
        {
            throw e.Within($"{_record}.{key}");
        }
    }

    private long Integer(string key) => Required(key) is long value ? value : throw WrongKind(key, "an integer", _dict[key]);

    private object Required(string key)
    {
        if (!_dict.TryGetValue(key, out var value))
        {
            throw new DecodingException(DecodingFailure.MissingKey, $"{_record}.{key}", "the required key is missing.");
        }

        // A null is reported apart from an absent key, so the failure tells which of the two the
        // body had.
        return value ?? throw new DecodingException(DecodingFailure.NullValue, $"{_record}.{key}", "the required value is null.");
    }

    private object? Optional(string key) => Serialization.TryGetValue(_dict, key);

    private DecodingException WrongKind(string key, string expected, object? found) =>
        new(DecodingFailure.WrongKind, $"{_record}.{key}", $"expected {expected}, found {Serialization.KindOf(found)}.");
}

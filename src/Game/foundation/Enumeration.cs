using System.Globalization;
using System.Reflection;
using Mirrane.Extensions;

namespace Mirrane;

/// <summary>
/// The base of class-based enumerations: a class whose values are instances of it, each held in one of its own
/// public static read-only fields, with an integer value, a name and a default flag.
/// </summary>
/// <remarks>
/// A class's values are found by inspecting its fields on first lookup and kept in the application cache; lookups
/// walk them in declaration order, so among values with equal integers or names the first declared wins. The
/// cached bags are not synchronised: one class is looked up from one thread at a time.
/// </remarks>
public abstract class Enumeration : IComparable
{
    protected const string EnumerationsCacheKey = "Mirrane.Enumeration.ValuesCache";
    protected const string DefaultValueCacheKey = "Mirrane.Enumeration.DefaultValueCache";

    private readonly int _value;
    private readonly string _name;
    private readonly bool _isDefault;

    protected Enumeration(int value, string name)
        : this(value, name, false)
    {
    }

    protected Enumeration(int value, string name, bool isDefault)
    {
        _value = value;
        _name = name;
        _isDefault = isDefault;
    }

    public int Value => _value;

    public string Name => _name;

    public bool IsDefault => _isDefault;

    /// <summary>The integer value; the enumeration must not be null.</summary>
    public static implicit operator int(Enumeration enumeration) => enumeration.Value;

    /// <summary>A new list of the given values, each once.</summary>
    public static List<TEnum> Of<TEnum>(TEnum enumeration, params TEnum[]? moreEnumerations)
        where TEnum : Enumeration
    {
        var list = new List<TEnum>();
        list.AddUnique(enumeration, moreEnumerations);
        return list;
    }

    /// <summary>Every value of <typeparamref name="TEnum"/> in declaration order; the same list object on every call.</summary>
    public static List<TEnum> All<TEnum>()
        where TEnum : Enumeration
    {
        var values = Cache(EnumerationsCacheKey);
        var key = typeof(TEnum).FullName!;
        if (!values.Contains(key))
        {
            values.Set(key, Inspect<TEnum>());
        }

        return values.Get<List<TEnum>>(key);
    }

    public static TEnum? FromValue<TEnum>(int value)
        where TEnum : Enumeration => FromValue(value, Default<TEnum>());

    public static TEnum? FromValue<TEnum>(int value, TEnum? defaultValue)
        where TEnum : Enumeration => Parse(e => e.Value == value, defaultValue);

    /// <exception cref="ArgumentException">No value has that integer.</exception>
    public static TEnum FromValueStrictly<TEnum>(int value)
        where TEnum : Enumeration =>
        Parse<TEnum>(e => e.Value == value, null) ?? throw ParseFailure<TEnum>("Failed to parse {0}. The value was {1}", value);

    public static TEnum? FromName<TEnum>(string? name)
        where TEnum : Enumeration => FromName(name, Default<TEnum>());

    public static TEnum? FromName<TEnum>(string? name, TEnum? defaultValue)
        where TEnum : Enumeration => Parse(e => e.Name == name, defaultValue);

    /// <exception cref="ArgumentException">No value has that name (names match with exact case).</exception>
    public static TEnum FromNameStrictly<TEnum>(string? name)
        where TEnum : Enumeration =>
        Parse<TEnum>(e => e.Name == name, null) ?? throw ParseFailure<TEnum>("Failed to parse {0}. The name was {1}", name);

    public static TEnum? FromValue<TEnum, TValue>(TValue value)
        where TEnum : Enumeration<TValue>
        where TValue : IComparable => FromValue(value, Default<TEnum>());

    public static TEnum? FromValue<TEnum, TValue>(TValue value, TEnum? defaultValue)
        where TEnum : Enumeration<TValue>
        where TValue : IComparable => FromValue(value, defaultValue, Enumeration<TValue>.DefaultComparison);

    /// <summary>The first value for which <paramref name="equalityComparer"/>(searched, typed value) holds, else <paramref name="defaultValue"/>.</summary>
    public static TEnum? FromValue<TEnum, TValue>(TValue value, TEnum? defaultValue, Func<TValue, TValue, bool> equalityComparer)
        where TEnum : Enumeration<TValue>
        where TValue : IComparable => Parse(e => equalityComparer(value, e.Value), defaultValue);

    public static TEnum FromValueStrictly<TEnum, TValue>(TValue value)
        where TEnum : Enumeration<TValue>
        where TValue : IComparable => FromValueStrictly<TEnum, TValue>(value, Enumeration<TValue>.DefaultComparison);

    /// <exception cref="ArgumentException">No value matches.</exception>
    public static TEnum FromValueStrictly<TEnum, TValue>(TValue value, Func<TValue, TValue, bool> equalityComparer)
        where TEnum : Enumeration<TValue>
        where TValue : IComparable =>
        Parse<TEnum>(e => equalityComparer(value, e.Value), null) ?? throw ParseFailure<TEnum>("Failed to parse {0}. The value was {1}", value);

    /// <summary>Whether this value equals <paramref name="enumeration"/> or one of <paramref name="moreEnumerations"/>.</summary>
    public bool IsAnyOf(Enumeration? enumeration, params Enumeration?[]? moreEnumerations) =>
        (enumeration is not null && Equals(enumeration)) || (moreEnumerations?.Any(e => e is not null && Equals(e)) ?? false);

    /// <summary>Equal when the integer values and the concrete classes are; name and default flag take no part.</summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is Enumeration other && other._value == _value && other.GetType() == GetType());

    public override int GetHashCode() => _value;

    public override string ToString() => _name;

    /// <summary>Orders by integer value alone, whatever the concrete classes.</summary>
    public virtual int CompareTo(object? obj) => obj switch
    {
        _ when ReferenceEquals(this, obj) => 0,
        Enumeration other => _value.CompareTo(other._value),
        _ => 1,
    };

    /// <summary>The first value for which <paramref name="predicate"/> holds, else <paramref name="defaultValue"/>.</summary>
    protected static TEnum? Parse<TEnum>(Func<TEnum, bool> predicate, TEnum? defaultValue)
        where TEnum : Enumeration
    {
        foreach (var value in All<TEnum>())
        {
            if (predicate(value))
            {
                return value;
            }
        }

        return defaultValue;
    }

    /// <summary>The value whose default flag is set, or null; a class without one is searched again each time.</summary>
    protected static TEnum? Default<TEnum>()
        where TEnum : Enumeration
    {
        var defaults = Cache(DefaultValueCacheKey);
        var key = typeof(TEnum).FullName!;
        if (!defaults.Contains(key))
        {
            defaults.Set(key, All<TEnum>().FirstOrDefault(e => e.IsDefault));
        }

        return defaults.Get<TEnum?>(key);
    }

    /// <summary>The bag kept in the application cache under <paramref name="cacheKey"/>, created on first use.</summary>
    /// <exception cref="InvalidOperationException">The application is quitting and the application cache is gone.</exception>
    protected static IMemory Cache(string cacheKey)
    {
        var cache = ApplicationCache.Require();
        if (!cache.Contains(cacheKey))
        {
            cache.Set<IMemory>(cacheKey, new Memory());
        }

        return cache.Get<IMemory>(cacheKey);
    }

    private static List<TEnum> Inspect<TEnum>()
        where TEnum : Enumeration
    {
        var values = new List<TEnum>();
        foreach (var field in typeof(TEnum).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            if (field.GetValue(null) is TEnum value)
            {
                values.Add(value);
            }
        }

        return values;
    }

    private static ArgumentException ParseFailure<TEnum>(string format, object? searched) =>
        new(string.Format(CultureInfo.InvariantCulture, format, typeof(TEnum).FullName, searched?.ToString() ?? string.Empty));
}

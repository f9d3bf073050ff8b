namespace Mirrane;

/// <summary>A class-based enumeration whose values also carry a typed value, such as a string.</summary>
/// <remarks>The integer value is the hash code of the typed value.</remarks>
public abstract class Enumeration<TValue> : Enumeration
    where TValue : IComparable
{
    // False for a missing searched value, else the searched value's own equality test.
    internal static readonly Func<TValue, TValue, bool> DefaultComparison = (searched, value) => searched is not null && searched.Equals(value);

    protected Enumeration(TValue value, string name)
        : this(value, name, false)
    {
    }

    /// <exception cref="NullReferenceException">The typed value is null.</exception>
    protected Enumeration(TValue value, string name, bool isDefault)
        : base(value!.GetHashCode(), name, isDefault)
    {
        Value = value;
    }

    /// <summary>The typed value; through the base class, <c>Value</c> still gives the integer.</summary>
    public new TValue Value { get; }

    /// <summary>Equal when the typed values and the concrete classes are.</summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is Enumeration<TValue> other && Value.Equals(other.Value) && other.GetType() == GetType());

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Name;

    /// <summary>Orders by the typed values' own comparison.</summary>
    public override int CompareTo(object? obj) => obj switch
    {
        _ when ReferenceEquals(this, obj) => 0,
        Enumeration<TValue> other => Value.CompareTo(other.Value),
        _ => 1,
    };
}

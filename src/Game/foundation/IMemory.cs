using System.Diagnostics.CodeAnalysis;

namespace Mirrane;

/// <summary>A bag of typed values under string keys.</summary>
/// <remarks>
/// A typed read succeeds only for exactly the stored kind: an enumeration and its underlying integer kind count
/// as one, an optional reads its plain kind, and a class object reads as any of its bases and interfaces. A key
/// holding null is present (<see cref="ContainsKey"/>) but not contained (<see cref="Contains"/>).
/// </remarks>
public interface IMemory
{
    /// <summary>The value under the key, or the default of <typeparamref name="TValue"/> when it is absent or null.</summary>
    /// <exception cref="ArgumentNullException">The key is null.</exception>
    /// <exception cref="InvalidCastException">The stored value is of another kind.</exception>
    TValue Get<TValue>(string key);

    /// <inheritdoc cref="Get{TValue}(string)"/>
    TValue Get<TValue>(string key, TValue defaultValue);

    /// <summary>Reads the value; false with the default when the key is absent or the value of another kind.</summary>
    bool TryGet<TValue>(string key, [MaybeNullWhen(false)] out TValue value);

    /// <summary>Whether the key is present with a value that is not null.</summary>
    bool Contains(string key);

    /// <summary>Whether the key is present, whatever its value.</summary>
    bool ContainsKey(string key);

    /// <summary>Stores the value under the key, replacing any earlier one; null is stored as null.</summary>
    void Set<TValue>(string key, TValue value);

    void Remove(string key);

    void RemoveAll();
}

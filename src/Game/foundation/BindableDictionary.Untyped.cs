/*
 * Exposes the dictionary through the untyped and pair-based collection interfaces by forwarding to
 * its typed members. Untyped keys and values are checked before the cast, so a wrong type fails
 * before anything changes. Writes and removals go through the typed methods and so keep their
 * change checks and events, while views, copies and enumerators read the current entries without
 * cloning values.
 */
using System.Collections;

namespace Mirrane;

public partial class BindableDictionary<TKey, TValue>
{
    bool IDictionary.IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    ICollection IDictionary.Keys => _entries.Keys;

    ICollection IDictionary.Values => _entries.Values;

    object? IDictionary.this[object key]
    {
        get
        {
            ValidateObjectEnableAsKey(key);
            // An absent key throws KeyNotFoundException from the typed indexer; it does not yield
            // null.
            return this[(TKey)key];
        }

        set
        {
            ValidateObjectEnableAsKey(key);
            ValidateObjectEnableAsValue(value);
            this[(TKey)key] = (TValue)value!;
        }
    }

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key, []);

    /// <summary>
    /// The empty array forces the key overload, so a key that is itself a delegate is not taken as
    /// a match.
    /// </summary>
    bool IDictionary<TKey, TValue>.Remove(TKey key) => Remove(key, []);

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    /// <summary>
    /// Values are compared by default equality; the changes policy plays no part.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) =>
        _entries.TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_entries).CopyTo(array, arrayIndex);

    void IDictionary.Add(object key, object? value)
    {
        ValidateObjectEnableAsKey(key);
        ValidateObjectEnableAsValue(value);
        Add((TKey)key, (TValue)value!);
    }

    bool IDictionary.Contains(object key)
    {
        ValidateObjectEnableAsKey(key);
        return ContainsKey((TKey)key);
    }

    void IDictionary.Remove(object key)
    {
        ValidateObjectEnableAsKey(key);
        Remove((TKey)key, []);
    }

    /// <summary>
    /// The cast selects the enumerator that yields DictionaryEntry items, not key/value pairs.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)_entries).GetEnumerator();

    void ICollection.CopyTo(Array array, int index) => ((ICollection)_entries).CopyTo(array, index);

    /// <exception cref="ArgumentNullException">The key is missing.</exception>
    /// <exception cref="ArgumentException">The key is not a <typeparamref name="TKey"/>.</exception>
    protected static void ValidateObjectEnableAsKey(object? key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Boxed values are not converted: an int 5 offered to a long-keyed dictionary is refused
        // here.
        if (key is not TKey)
        {
            throw new ArgumentException("not of type: " + typeof(TKey).FullName, nameof(key));
        }
    }

    /// <exception cref="ArgumentException">The value is not a <typeparamref name="TValue"/> (an absent value included).</exception>
    protected static void ValidateObjectEnableAsValue(object? value)
    {
        // Null matches no type, so it is refused even when TValue is string, though the typed Add
        // stores it.
        if (value is not TValue)
        {
            throw new ArgumentException("not of type: " + typeof(TValue).FullName, nameof(value));
        }
    }
}

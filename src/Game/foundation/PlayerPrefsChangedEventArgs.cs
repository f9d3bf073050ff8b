/*
 * Carries one preference change to its listeners as an immutable object. The static factories are
 * the way to build one: each picks the kind and value type and fills the matching old and new
 * pair. A listener reads the kind first, then the value type, to know which pair holds data.
 */
namespace Mirrane;

/// <summary>The event of the bindable preferences: the kind, the key, the value type and the old and new value.</summary>
/// <remarks><see cref="ValueType"/> is <see cref="int"/>, <see cref="float"/>, <see cref="string"/>, or <see cref="void"/> when no value is carried.</remarks>
public sealed class PlayerPrefsChangedEventArgs : EventArgs
{
    private PlayerPrefsChangedEventArgs(PlayerPrefsChangedEventKind kind, string? key, Type valueType)
    {
        Kind = kind;
        Key = key;
        ValueType = valueType;
    }

    public PlayerPrefsChangedEventKind Kind { get; }

    /// <summary>The key; absent for a deletion of every key.</summary>
    public string? Key { get; }

    public Type ValueType { get; }

    /// <summary>
    /// Stays 0 unless the value type is int, so a 0 here proves nothing until that type is checked.
    /// </summary>
    public int OldIntValue { get; private init; }

    public int NewIntValue { get; private init; }

    public float OldFloatValue { get; private init; }

    public float NewFloatValue { get; private init; }

    /// <summary>
    /// Null unless the value type is string.
    /// </summary>
    public string? OldStringValue { get; private init; }

    public string? NewStringValue { get; private init; }

    public static PlayerPrefsChangedEventArgs Update(string key, int oldValue, int newValue) =>
        new(PlayerPrefsChangedEventKind.Update, key, typeof(int)) { OldIntValue = oldValue, NewIntValue = newValue };

    /// <summary>
    /// Overload resolution picks the type: Update("k", 1, 2.5f) lands here, with 1 widened to 1f.
    /// </summary>
    public static PlayerPrefsChangedEventArgs Update(string key, float oldValue, float newValue) =>
        new(PlayerPrefsChangedEventKind.Update, key, typeof(float)) { OldFloatValue = oldValue, NewFloatValue = newValue };

    public static PlayerPrefsChangedEventArgs Update(string key, string oldValue, string newValue) =>
        new(PlayerPrefsChangedEventKind.Update, key, typeof(string)) { OldStringValue = oldValue, NewStringValue = newValue };

    /// <summary>
    /// Names the key but carries no old value, so the value properties keep their defaults.
    /// </summary>
    public static PlayerPrefsChangedEventArgs Delete(string key) => new(PlayerPrefsChangedEventKind.Delete, key, typeof(void));

    public static PlayerPrefsChangedEventArgs Delete(string key, int oldValue) =>
        new(PlayerPrefsChangedEventKind.Delete, key, typeof(int)) { OldIntValue = oldValue };

    public static PlayerPrefsChangedEventArgs Delete(string key, float oldValue) =>
        new(PlayerPrefsChangedEventKind.Delete, key, typeof(float)) { OldFloatValue = oldValue };

    /// <summary>
    /// Sets the new value explicitly, since an unset string would read as null; the numeric
    /// deletions rely on the default 0.
    /// </summary>
    public static PlayerPrefsChangedEventArgs Delete(string key, string oldValue) =>
        new(PlayerPrefsChangedEventKind.Delete, key, typeof(string)) { OldStringValue = oldValue, NewStringValue = string.Empty };

    public static PlayerPrefsChangedEventArgs DeleteAll() => new(PlayerPrefsChangedEventKind.DeletedAll, null, typeof(void));
}

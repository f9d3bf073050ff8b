namespace Mirrane;

/// <summary>The event of a bindable dictionary: the kind of change, the keys it touched and, when asked for, the entries before it.</summary>
public sealed class DictionaryChangedEventArgs<TKey, TValue> : EventArgs
    where TKey : notnull
{
    private const string MissingOldValueMessage = "Missing OldValue. Did you set BindableDictionary`1 OldValueEnabled to true?";

    private readonly Dictionary<TKey, TValue>? _oldValue;

    private DictionaryChangedEventArgs(DictionaryChangedEventKind kind, List<TKey> keys, Dictionary<TKey, TValue>? oldValue)
    {
        Kind = kind;
        Keys = keys;
        _oldValue = oldValue;
    }

    public DictionaryChangedEventKind Kind { get; }

    /// <summary>The keys the change touched; empty for forced and edit events.</summary>
    public IReadOnlyList<TKey> Keys { get; }

    /// <summary>The number of keys; -1 for forced and edit events.</summary>
    public int Count => Kind is DictionaryChangedEventKind.ForceUpdate or DictionaryChangedEventKind.Edit ? -1 : Keys.Count;

    /// <summary>The entries as they were before the change (clones of values that clone themselves).</summary>
    /// <exception cref="InvalidOperationException">The dictionary does not take snapshots.</exception>
    public IReadOnlyDictionary<TKey, TValue> OldValue => _oldValue ?? throw new InvalidOperationException(MissingOldValueMessage);

    public static DictionaryChangedEventArgs<TKey, TValue> ForceUpdate(Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.ForceUpdate, [], oldValue);

    public static DictionaryChangedEventArgs<TKey, TValue> Update(TKey key, Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.Update, [key], oldValue);

    public static DictionaryChangedEventArgs<TKey, TValue> Update(List<TKey> keys, Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.Update, keys, oldValue);

    public static DictionaryChangedEventArgs<TKey, TValue> Add(TKey key, Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.Add, [key], oldValue);

    public static DictionaryChangedEventArgs<TKey, TValue> Add(List<TKey> keys, Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.Add, keys, oldValue);

    public static DictionaryChangedEventArgs<TKey, TValue> Remove(TKey key, Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.Remove, [key], oldValue);

    public static DictionaryChangedEventArgs<TKey, TValue> Remove(List<TKey> keys, Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.Remove, keys, oldValue);

    public static DictionaryChangedEventArgs<TKey, TValue> Edit(Dictionary<TKey, TValue>? oldValue) =>
        new(DictionaryChangedEventKind.Edit, [], oldValue);

    public bool KindIsAnyOf(DictionaryChangedEventKind kind, params DictionaryChangedEventKind[]? more) =>
        Kind == kind || (more is not null && more.Contains(Kind));
}

using System.Collections;

namespace Mirrane;

/// <summary>An observable dictionary: every change is reported to the bound handlers as one <see cref="DictionaryChangedEventArgs{TKey, TValue}"/>.</summary>
/// <remarks>
/// <para>Used from one thread at a time. Handlers receive the dictionary as the sender and see it in its new
/// state; a change made from one of its own handlers is governed by <see cref="Rule"/>. With
/// <see cref="OldValueEnabled"/> each event carries a snapshot of the entries from before the change.</para>
/// <para>Updates through a function and whole-map edits run inside an edit section, in which every other change
/// is refused; the event follows once the section has closed.</para>
/// </remarks>
public partial class BindableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IDictionary
    where TKey : notnull
{
    private readonly EventDispatcher<DictionaryChangedEventArgs<TKey, TValue>> _dispatcher;
    private Dictionary<TKey, TValue> _entries;
    private Func<TValue, TValue, bool>? _changesPolicy;
    private EditType _editType;

    public BindableDictionary()
        : this((IDictionary<TKey, TValue>?)null)
    {
    }

    public BindableDictionary(IDictionary<TKey, TValue>? dictionary)
        : this(dictionary, BindableRules.NotAllowCallStackChanging, false)
    {
    }

    public BindableDictionary(BindableRules rule)
        : this(null, rule, false)
    {
    }

    public BindableDictionary(bool oldValueEnabled)
        : this(null, BindableRules.NotAllowCallStackChanging, oldValueEnabled)
    {
    }

    public BindableDictionary(IDictionary<TKey, TValue>? dictionary, BindableRules rule)
        : this(dictionary, rule, false)
    {
    }

    public BindableDictionary(IDictionary<TKey, TValue>? dictionary, bool oldValueEnabled)
        : this(dictionary, BindableRules.NotAllowCallStackChanging, oldValueEnabled)
    {
    }

    public BindableDictionary(IDictionary<TKey, TValue>? dictionary, BindableRules rule, bool oldValueEnabled)
    {
        _entries = dictionary is null ? [] : new Dictionary<TKey, TValue>(dictionary);
        Rule = rule;
        OldValueEnabled = oldValueEnabled;
        _dispatcher = new EventDispatcher<DictionaryChangedEventArgs<TKey, TValue>>();
    }

    /// <summary>A copy holding the same values that shares the registrations of <paramref name="that"/>.</summary>
    public BindableDictionary(BindableDictionary<TKey, TValue> that)
        : this(that, true)
    {
    }

    public BindableDictionary(BindableDictionary<TKey, TValue> that, bool withTakeOverHandler)
        : this(that, withTakeOverHandler, false)
    {
    }

    /// <summary>A copy with the rule, snapshot setting and policy of <paramref name="that"/>.</summary>
    /// <param name="that">The dictionary copied.</param>
    /// <param name="withTakeOverHandler">Share the registrations of <paramref name="that"/>, else start with none.</param>
    /// <param name="withCopyItem">Hold clones when the values clone themselves, else the same values.</param>
    public BindableDictionary(BindableDictionary<TKey, TValue> that, bool withTakeOverHandler, bool withCopyItem)
    {
        ArgumentNullException.ThrowIfNull(that);
        _entries = withCopyItem ? that.ResolveCurrentEntries() : new Dictionary<TKey, TValue>(that._entries);
        Rule = that.Rule;
        OldValueEnabled = that.OldValueEnabled;
        _changesPolicy = that._changesPolicy;
        _dispatcher = withTakeOverHandler
            ? new EventDispatcher<DictionaryChangedEventArgs<TKey, TValue>>(that._dispatcher)
            : new EventDispatcher<DictionaryChangedEventArgs<TKey, TValue>>();
    }

    /// <summary>The type of the open edit section.</summary>
    public enum EditType
    {
        None = 0,
        Update = 1,
        Remove = 2,
        Edit = 3,
    }

    public int Count => _entries.Count;

    /// <summary>The live keys; a view taken before an edit keeps showing the replaced entries.</summary>
    public ICollection<TKey> Keys => _entries.Keys;

    /// <summary>The live values; a view taken before an edit keeps showing the replaced entries.</summary>
    public ICollection<TValue> Values => _entries.Values;

    public BindableRules Rule { get; private set; }

    public bool OldValueEnabled { get; private set; }

    public bool Editting => _editType != EditType.None;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    /// <summary>The value under the key; writing adds or updates the entry.</summary>
    /// <exception cref="ArgumentNullException">The key is missing.</exception>
    /// <exception cref="KeyNotFoundException">Reading a key that is not held.</exception>
    public TValue this[TKey key]
    {
        get
        {
            ValidateContainsKey(key);
            return _entries[key];
        }

        set => SetEntry(key, value);
    }

    public void Bind(EventHandler<DictionaryChangedEventArgs<TKey, TValue>> handler) => _dispatcher.AddHandler(handler, false);

    /// <summary>Binds weakly: the registration lapses when <paramref name="target"/> or the handler object is collected.</summary>
    public void Bind(object target, EventHandler<DictionaryChangedEventArgs<TKey, TValue>> handler) => _dispatcher.AddHandler(target, handler, false);

    public void BindOnce(EventHandler<DictionaryChangedEventArgs<TKey, TValue>> handler) => _dispatcher.AddHandler(handler, true);

    public void BindOnce(object target, EventHandler<DictionaryChangedEventArgs<TKey, TValue>> handler) => _dispatcher.AddHandler(target, handler, true);

    public bool IsBinding() => !_dispatcher.HandlerIsEmpty;

    public bool IsBinding(EventHandler<DictionaryChangedEventArgs<TKey, TValue>> handler) => _dispatcher.ContainsHandler(handler, false);

    public bool IsBindingOnce() => !_dispatcher.OnceHandlerIsEmpty;

    public bool IsBindingOnce(EventHandler<DictionaryChangedEventArgs<TKey, TValue>> handler) => _dispatcher.ContainsHandler(handler, true);

    public void UnBind(EventHandler<DictionaryChangedEventArgs<TKey, TValue>> handler) => _dispatcher.RemoveHandler(handler);

    public void UnBindAll() => _dispatcher.RemoveAllHandlers();

    /// <summary>Replaces the policy that updates consult; none makes every update a change.</summary>
    public void SetChangesPolicy(Func<TValue, TValue, bool>? policy) => _changesPolicy = policy;

    public bool IsEmpty() => _entries.Count < 1;

    public bool ContainsKey(TKey key)
    {
        ValidateNotNullKey(key);
        return _entries.ContainsKey(key);
    }

    public bool ContainsValue(TValue value) => _entries.ContainsValue(value);

    public bool TryGetValue(TKey key, out TValue value) => _entries.TryGetValue(key, out value!);

    /// <summary>Calls the iterator for each entry of a fresh copy (clones of values that clone themselves); it may change the dictionary.</summary>
    public void ForEach(Action<TKey, TValue> iterator)
    {
        ArgumentNullException.ThrowIfNull(iterator);
        foreach (var (key, value) in ResolveCurrentEntries())
        {
            iterator(key, value);
        }
    }

    /// <summary>A new dictionary of the entries of a fresh copy that satisfy the match.</summary>
    public Dictionary<TKey, TValue> Filter(Func<TKey, TValue, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var filtered = new Dictionary<TKey, TValue>(_entries.Comparer);
        foreach (var (key, value) in ResolveCurrentEntries())
        {
            if (match(key, value))
            {
                filtered.Add(key, value);
            }
        }

        return filtered;
    }

    public List<TKey> MatchKeys(Func<TKey, TValue, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        return [.. Filter(match).Keys];
    }

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <exception cref="ArgumentNullException">The key is missing.</exception>
    protected static void ValidateNotNullKey(TKey key) => ArgumentNullException.ThrowIfNull(key);
}

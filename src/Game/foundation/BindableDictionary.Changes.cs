namespace Mirrane;

public partial class BindableDictionary<TKey, TValue>
{
    /// <exception cref="ArgumentException">The key is already held; nothing is reported.</exception>
    public void Add(TKey key, TValue value)
    {
        ValidateNotNullKey(key);
        ValidateChange();
        var oldValue = ResolveCurrentEntriesIfNeeded();
        _entries.Add(key, value);
        if (IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Add(key, oldValue));
        }
    }

    /// <summary>Adds every pair; a held key fails at that pair, keeping the pairs before it, with nothing reported.</summary>
    public void Add(IDictionary<TKey, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ValidateChange();
        var oldValue = ResolveCurrentEntriesIfNeeded();
        var keys = dictionary.Keys.ToList();
        foreach (var (key, value) in dictionary)
        {
            _entries.Add(key, value);
        }

        if (keys.Count > 0 && IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Add(keys, oldValue));
        }
    }

    /// <summary>Stores the value under a held key; reports an update when the policy counts it as a change.</summary>
    /// <exception cref="KeyNotFoundException">The key is not held.</exception>
    public void Update(TKey key, TValue value)
    {
        ValidateChange();
        var before = ResolveCurrentValue(key);
        var oldValue = ResolveCurrentEntriesIfNeeded();
        _entries[key] = value;
        if (AreDifferByChangesPolicy(before, value) && IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Update(key, oldValue));
        }
    }

    /// <summary>Stores the updater's result for the value (its clone, when it clones itself) under a held key.</summary>
    public void Update(TKey key, Func<TValue, TValue> updater)
    {
        ValidateChange();
        var given = ResolveCurrentValue(key);
        var oldValue = ResolveCurrentEntriesIfNeeded();
        var before = _entries[key];
        var changed = EditSection(EditType.Update, () =>
        {
            var after = updater(given);
            _entries[key] = after;
            return AreDifferByChangesPolicy(before, after);
        });
        if (changed && IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Update(key, oldValue));
        }
    }

    /// <summary>Lets the action change the value (its clone, when it clones itself), which is then stored.</summary>
    public void Update(TKey key, Action<TValue> updater) => Update(key, value =>
    {
        updater(value);
        return value;
    });

    /// <summary>Stores the updater's result for every matching entry; reports the keys whose value changed.</summary>
    public void UpdateAll(Func<TKey, TValue, bool> match, Func<TValue, TValue> updater)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(updater);
        ValidateChange();
        var oldValue = ResolveCurrentEntriesIfNeeded();
        List<TKey> changes = [];
        var changed = EditSection(EditType.Update, () =>
        {
            changes = MatchKeys((key, value) =>
            {
                if (!match(key, value))
                {
                    return false;
                }

                var after = updater(value);
                _entries[key] = after;
                return AreDifferByChangesPolicy(value, after);
            });
            return changes.Count > 0;
        });
        if (changed && IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Update(changes, oldValue));
        }
    }

    /// <summary>Replaces the entries by a copy of <paramref name="alternate"/>.</summary>
    public void Edit(IDictionary<TKey, TValue> alternate)
    {
        ArgumentNullException.ThrowIfNull(alternate);
        Edit(_ => alternate);
    }

    /// <summary>Lets the editor change a private copy of the entries, which then become the dictionary.</summary>
    public void Edit(Action<Dictionary<TKey, TValue>> editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        Edit(copy =>
        {
            editor(copy);
            return copy;
        });
    }

    /// <summary>Replaces the entries by the editor's result for a private copy of them.</summary>
    /// <exception cref="InvalidOperationException">The editor returned nothing; the entries stay as they were.</exception>
    public void Edit(Func<Dictionary<TKey, TValue>, IDictionary<TKey, TValue>> editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ValidateChange();
        var oldValue = ResolveCurrentEntriesIfNeeded();
        var forEdit = ResolveCurrentEntries();
        EditSection(EditType.Edit, () =>
        {
            var result = editor(forEdit) ?? throw new InvalidOperationException("return value of editor");
            _entries = new Dictionary<TKey, TValue>(result);
            return true;
        });
        if (IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Edit(oldValue));
        }
    }

    /// <summary>Tells the handlers without a change.</summary>
    public void ForceUpdate()
    {
        ValidateChange();
        if (IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.ForceUpdate(ResolveCurrentEntriesIfNeeded()));
        }
    }

    /// <summary>Removes the given keys; reports those that were held, once each. False when none was.</summary>
    public bool Remove(TKey key, params TKey[]? more)
    {
        ValidateNotNullKey(key);
        ValidateChange();
        var oldValue = ResolveCurrentEntriesIfNeeded();
        var removed = new List<TKey>();
        foreach (var candidate in (TKey[])[key, .. more ?? []])
        {
            if (_entries.Remove(candidate))
            {
                removed.Add(candidate);
            }
        }

        return DispatchRemoved(removed, oldValue);
    }

    /// <summary>Removes every entry of a fresh copy that satisfies the match; it runs outside any edit section.</summary>
    public bool Remove(Func<TKey, TValue, bool> match)
    {
        ValidateChange();
        var oldValue = ResolveCurrentEntriesIfNeeded();
        var removed = MatchKeys((key, value) => match(key, value) && _entries.Remove(key));
        return DispatchRemoved(removed, oldValue);
    }

    /// <summary>Removes every entry; an empty dictionary reports nothing.</summary>
    public void Clear()
    {
        ValidateChange();
        var oldValue = ResolveCurrentEntriesIfNeeded();
        var keys = _entries.Keys.ToList();
        _entries.Clear();
        if (keys.Count > 0 && IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Remove(keys, oldValue));
        }
    }

    /// <exception cref="KeyNotFoundException">The key is not held.</exception>
    protected virtual void ValidateContainsKey(TKey key)
    {
        ValidateNotNullKey(key);
        if (!_entries.ContainsKey(key))
        {
            throw new KeyNotFoundException();
        }
    }

    /// <exception cref="InvalidOperationException">Dispatching under <see cref="BindableRules.NotAllowCallStackChanging"/>.</exception>
    protected virtual void ValidateCallStackChanging() => BindableGuard.ValidateCallStackChanging(Rule, _dispatcher.IsDispatching);

    /// <exception cref="InvalidOperationException">An edit section is open.</exception>
    protected virtual void ValidateNotEditting()
    {
        if (Editting)
        {
            throw new InvalidOperationException(BindableGuard.StillEditting(_editType));
        }
    }

    protected bool IsDispatchable() => !Editting && BindableGuard.IsDispatchable(Rule, _dispatcher.IsDispatching);

    protected bool AreDifferByChangesPolicy(TValue before, TValue after) => _changesPolicy?.Invoke(before, after) ?? true;

    /// <summary>The snapshot for an event, when the dictionary takes them and may dispatch now.</summary>
    protected virtual Dictionary<TKey, TValue>? ResolveCurrentEntriesIfNeeded() =>
        IsDispatchable() && OldValueEnabled ? ResolveCurrentEntries() : null;

    /// <summary>A new dictionary of the entries, values cloned when the first value clones itself.</summary>
    protected virtual Dictionary<TKey, TValue> ResolveCurrentEntries() => BindableGuard.CopyEntries(_entries);

    protected virtual TValue ResolveCurrentValue(TKey key)
    {
        ValidateContainsKey(key);
        return BindableGuard.CloneIfCloneable(_entries[key]);
    }

    protected virtual void SetEntry(TKey key, TValue value)
    {
        if (ContainsKey(key))
        {
            Update(key, value);
        }
        else
        {
            Add(key, value);
        }
    }

    /// <summary>Runs a compound change while every other change is refused.</summary>
    /// <exception cref="ArgumentException">The type is <see cref="EditType.None"/>.</exception>
    protected virtual bool EditSection(EditType type, Func<bool> section)
    {
        if (type == EditType.None)
        {
            throw new ArgumentException("unexpected parameter", nameof(type));
        }

        _editType = type;
        try
        {
            return section();
        }
        finally
        {
            _editType = EditType.None;
        }
    }

    private void ValidateChange()
    {
        ValidateCallStackChanging();
        ValidateNotEditting();
    }

    private void Dispatch(DictionaryChangedEventArgs<TKey, TValue> eventArgs) => _dispatcher.Dispatch(this, eventArgs);

    private bool DispatchRemoved(List<TKey> removed, Dictionary<TKey, TValue>? oldValue)
    {
        if (removed.Count == 0)
        {
            return false;
        }

        if (IsDispatchable())
        {
            Dispatch(DictionaryChangedEventArgs<TKey, TValue>.Remove(removed, oldValue));
        }

        return true;
    }
}

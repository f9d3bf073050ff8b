using Mirrane.Extensions;

namespace Mirrane;

public partial class BindableList<T>
{
    /// <summary>Replaces the item at the index; reports an update when the policy counts it as a change.</summary>
    public void Update(int index, T item) => SetItem(index, item);

    /// <summary>Replaces the item at the index with the updater's result; a negative index does nothing.</summary>
    public void Update(int index, Func<T, T> updater)
    {
        ValidateChange();
        ArgumentNullException.ThrowIfNull(updater);
        if (index < 0)
        {
            return;
        }

        var oldValue = ResolveOldValueIfNeeded();
        var before = _items[index];
        var given = ResolveOldItem(index);
        if (EditSection(EditType.Update, () => Replace(index, before, updater(given))) && IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Update(index, oldValue));
        }
    }

    public void Update(int index, Action<T> updater) => Update(index, AsFunction(updater));

    /// <summary>Replaces the first matching item with the updater's result.</summary>
    public void Update(Predicate<T> match, Func<T, T> updater)
    {
        ValidateChange();
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(updater);
        var oldValue = ResolveOldValueIfNeeded();
        var index = -1;
        var changed = EditSection(EditType.Update, () =>
        {
            index = _items.FindIndex(match);
            return index >= 0 && Replace(index, _items[index], updater(ResolveOldItem(index)));
        });
        if (changed && IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Update(index, oldValue));
        }
    }

    /// <exception cref="ArgumentException">The match is missing (raised before any other check).</exception>
    public void Update(Predicate<T> match, Action<T> updater)
    {
        if (match is null)
        {
            throw new ArgumentException("match");
        }

        Update(match, AsFunction(updater));
    }

    public void UpdateAll(Func<T, T> updater) => UpdateAll(static _ => true, updater);

    public void UpdateAll(Action<T> updater) => UpdateAll(static _ => true, AsFunction(updater));

    public void UpdateAll(Predicate<T> match, Action<T> updater) => UpdateAll(match, AsFunction(updater));

    /// <summary>Replaces every matching item with the updater's result; reports the indexes whose item changed.</summary>
    public void UpdateAll(Predicate<T> match, Func<T, T> updater)
    {
        ValidateChange();
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(updater);
        var oldValue = ResolveOldValueIfNeeded();
        var changes = new List<int>();
        var changed = EditSection(EditType.Update, () =>
        {
            foreach (var index in _items.FindAllIndex(match))
            {
                if (Replace(index, _items[index], updater(ResolveOldItem(index))))
                {
                    changes.Add(index);
                }
            }

            return changes.Count > 0;
        });
        if (changed && IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Update(changes, oldValue));
        }
    }

    /// <summary>Exchanges two items and reports both indexes, whatever the policy.</summary>
    public void Swap(int aIndex, int bIndex)
    {
        ValidateChange();
        var oldValue = ResolveOldValueIfNeeded();
        (_items[aIndex], _items[bIndex]) = (_items[bIndex], _items[aIndex]);
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Update([aIndex, bIndex], oldValue));
        }
    }

    /// <summary>Exchanges the first items that match each predicate; nothing happens when either finds none.</summary>
    public void Swap(Predicate<T> aFindFirst, Predicate<T> bFindFirst)
    {
        ArgumentNullException.ThrowIfNull(aFindFirst);
        ArgumentNullException.ThrowIfNull(bFindFirst);
        var aIndex = _items.FindIndex(aFindFirst);
        var bIndex = _items.FindIndex(bFindFirst);
        if (aIndex >= 0 && bIndex >= 0)
        {
            Swap(aIndex, bIndex);
        }
    }

    public void Add(T item)
    {
        ValidateChange();
        var oldValue = ResolveOldValueIfNeeded();
        var index = _items.Count;
        _items.Add(item);
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Add(index, oldValue));
        }
    }

    public void Add(T item, params T[]? moreItems)
    {
        if (moreItems is null || moreItems.Length == 0)
        {
            Add(item);
            return;
        }

        AddRange([item, .. moreItems]);
    }

    public void AddRange(IEnumerable<T> items) => InsertRange(null, items);

    /// <summary>Appends each item that the list does not hold yet (the ones appended by this call included).</summary>
    public void AddUnique(T item, params T[]? moreItems) => AddUnique([item, .. moreItems ?? []]);

    public void AddUnique(IEnumerable<T> items) => InsertUnique(null, items);

    public void Insert(int index, T item)
    {
        ValidateChange();
        var oldValue = ResolveOldValueIfNeeded();
        _items.Insert(index, item);
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Add(index, oldValue));
        }
    }

    public void InsertRange(int index, IEnumerable<T> items) => InsertRange((int?)index, items);

    /// <summary>Inserts each item the list does not hold yet, one after the other from the index.</summary>
    public void InsertUnique(int index, T item, params T[]? moreItems) => InsertUnique(index, [item, .. moreItems ?? []]);

    public void InsertUnique(int index, IEnumerable<T> items) => InsertUnique((int?)index, items);

    /// <summary>Removes the first equal item; false, with nothing reported, when there is none.</summary>
    public bool Remove(T item)
    {
        ValidateChange();
        var index = _items.IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        var oldValue = ResolveOldValueIfNeeded();
        _items.RemoveAt(index);
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Remove(index, oldValue));
        }

        return true;
    }

    /// <summary>Removes the item at the index; a negative index does nothing.</summary>
    public void RemoveAt(int index)
    {
        ValidateChange();
        if (index < 0)
        {
            return;
        }

        var oldValue = ResolveOldValueIfNeeded();
        _items.RemoveAt(index);
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Remove(index, oldValue));
        }
    }

    /// <summary>Removes every matching item; reports the indexes they had.</summary>
    public void RemoveAll(Predicate<T> match)
    {
        ValidateChange();
        ArgumentNullException.ThrowIfNull(match);
        var oldValue = ResolveOldValueIfNeeded();
        var indexes = new List<int>();
        var removed = EditSection(EditType.Remove, () =>
        {
            var (found, items) = _items.FindAllIndexAndItem(match);
            indexes = found;
            foreach (var item in items)
            {
                _items.Remove(item);
            }

            return items.Count > 0;
        });
        if (removed && IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Remove(indexes, oldValue));
        }
    }

    /// <summary>Removes every item; reports a removal also when the list was empty.</summary>
    public void Clear()
    {
        ValidateChange();
        var oldValue = ResolveOldValueIfNeeded();
        var indexes = Enumerable.Range(0, _items.Count).ToList();
        _items.Clear();
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Remove(indexes, oldValue));
        }
    }

    /// <summary>Replaces the items by a copy of <paramref name="newValue"/>.</summary>
    public void Edit(IEnumerable<T> newValue)
    {
        ArgumentNullException.ThrowIfNull(newValue);
        Edit(_ => newValue);
    }

    /// <summary>Lets the editor change a private copy of the items, which then become the list.</summary>
    public void Edit(Action<List<T>> editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        Edit(copy =>
        {
            editor(copy);
            return copy;
        });
    }

    /// <summary>Replaces the items by the editor's result for a private copy of them.</summary>
    /// <exception cref="InvalidOperationException">The editor returned nothing; the items stay as they were.</exception>
    public void Edit(Func<List<T>, IEnumerable<T>> editor)
    {
        ValidateChange();
        ArgumentNullException.ThrowIfNull(editor);
        var oldValue = ResolveOldValueIfNeeded();
        var copy = ResolveOldValue();
        EditSection(EditType.Edit, () =>
        {
            var result = editor(copy) ?? throw new InvalidOperationException("return value of editor");
            _items = [.. result];
            return true;
        });
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Edit(oldValue));
        }
    }

    /// <summary>Tells the handlers without a change.</summary>
    public void ForceUpdate()
    {
        ValidateChange();
        if (IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.ForceUpdate(ResolveOldValueIfNeeded()));
        }
    }

    /// <exception cref="InvalidOperationException">An edit section is open.</exception>
    protected virtual void ValidateNotEditting()
    {
        if (Editting)
        {
            throw new InvalidOperationException(BindableGuard.StillEditting(_editType));
        }
    }

    /// <exception cref="InvalidOperationException">Dispatching under <see cref="BindableRules.NotAllowCallStackChanging"/>.</exception>
    protected virtual void ValidateCallStackChanging() => BindableGuard.ValidateCallStackChanging(Rule, _dispatcher.IsDispatching);

    protected bool IsDispatchable() => !Editting && BindableGuard.IsDispatchable(Rule, _dispatcher.IsDispatching);

    protected bool AreDifferByChangesPolicy(T before, T after) => _changesPolicy?.Invoke(before, after) ?? true;

    protected virtual void SetItem(int index, T item)
    {
        ValidateChange();
        var oldValue = ResolveOldValueIfNeeded();
        var before = ResolveOldItem(index);
        _items[index] = item;
        if (AreDifferByChangesPolicy(before, item) && IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Update(index, oldValue));
        }
    }

    /// <summary>The snapshot for an event, when the list takes them and may dispatch now.</summary>
    protected virtual List<T>? ResolveOldValueIfNeeded() => IsDispatchable() && OldValueEnabled ? ResolveOldValue() : null;

    /// <summary>A new list of the items, cloned when the first item clones itself.</summary>
    protected virtual List<T> ResolveOldValue() => BindableGuard.CopyItems(_items);

    protected virtual T ResolveOldItem(int index) => BindableGuard.CloneIfCloneable(_items[index]);

    /// <summary>Runs a compound change while every other change is refused.</summary>
    /// <exception cref="ArgumentException">The type is <see cref="EditType.None"/>.</exception>
    protected bool EditSection(EditType type, Func<bool> section)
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

    private static Func<T, T> AsFunction(Action<T> updater)
    {
        ArgumentNullException.ThrowIfNull(updater);
        return item =>
        {
            updater(item);
            return item;
        };
    }

    private void ValidateChange()
    {
        ValidateCallStackChanging();
        ValidateNotEditting();
    }

    private void Dispatch(ListChangedEventArgs<T> eventArgs) => _dispatcher.Dispatch(this, eventArgs);

    private bool Replace(int index, T before, T after)
    {
        _items[index] = after;
        return AreDifferByChangesPolicy(before, after);
    }

    // Appends at the end when no index is given.
    private void InsertRange(int? index, IEnumerable<T> items)
    {
        ValidateChange();
        ArgumentNullException.ThrowIfNull(items);
        var oldValue = ResolveOldValueIfNeeded();
        var from = index ?? _items.Count;
        var countBefore = _items.Count;
        _items.InsertRange(from, items);
        var indexes = Enumerable.Range(from, _items.Count - countBefore).ToList();
        if (indexes.Count > 0 && IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Add(indexes, oldValue));
        }
    }

    private void InsertUnique(int? index, IEnumerable<T> items)
    {
        ValidateChange();
        ArgumentNullException.ThrowIfNull(items);
        var oldValue = ResolveOldValueIfNeeded();
        var indexes = new List<int>();
        var position = index ?? _items.Count;
        foreach (var item in items)
        {
            if (_items.Contains(item))
            {
                continue;
            }

            _items.Insert(position, item);
            indexes.Add(position++);
        }

        if (indexes.Count > 0 && IsDispatchable())
        {
            Dispatch(ListChangedEventArgs<T>.Add(indexes, oldValue));
        }
    }
}

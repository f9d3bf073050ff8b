using System.Collections;
using Mirrane.Extensions;

namespace Mirrane;

/// <summary>An observable list: every change is reported to the bound handlers as one <see cref="ListChangedEventArgs{T}"/>.</summary>
/// <remarks>
/// <para>Used from the main thread. Handlers receive the list as the sender and see it in its new state; a change
/// made from one of its own handlers is governed by <see cref="Rule"/>. With <see cref="OldValueEnabled"/> each
/// event carries a snapshot of the list from before the change.</para>
/// <para>Compound changes run their caller's function inside an edit section, in which every other change and
/// every clone of the list is refused; the event follows once the section has closed.</para>
/// </remarks>
public partial class BindableList<T> : IList<T>, IList, ICloneable
{
    /// <summary>No policy: every compared change counts.</summary>
    public static readonly Func<T, T, bool>? DefaultChangesPolicy;

    private readonly EventDispatcher<ListChangedEventArgs<T>> _dispatcher;
    private List<T> _items;
    private Func<T, T, bool>? _changesPolicy;
    private EditType _editType;

    public BindableList()
        : this((IEnumerable<T>?)null)
    {
    }

    public BindableList(BindableRules rule)
        : this(rule, false)
    {
    }

    public BindableList(bool oldValueEnabled)
        : this(BindableRules.NotAllowCallStackChanging, oldValueEnabled)
    {
    }

    public BindableList(BindableRules rule, bool oldValueEnabled)
        : this(null, rule, oldValueEnabled)
    {
    }

    public BindableList(IEnumerable<T>? collection)
        : this(collection, BindableRules.NotAllowCallStackChanging)
    {
    }

    public BindableList(IEnumerable<T>? collection, BindableRules rule)
        : this(collection, rule, false)
    {
    }

    public BindableList(IEnumerable<T>? collection, bool oldValueEnabled)
        : this(collection, BindableRules.NotAllowCallStackChanging, oldValueEnabled)
    {
    }

    /// <exception cref="NotSupportedException">The element type is the untyped list interface itself.</exception>
    public BindableList(IEnumerable<T>? collection, BindableRules rule, bool oldValueEnabled)
    {
        ThrowIfUntypedElement();
        _items = collection is null ? [] : [.. collection];
        Rule = rule;
        OldValueEnabled = oldValueEnabled;
        _dispatcher = new EventDispatcher<ListChangedEventArgs<T>>();
        _changesPolicy = DefaultChangesPolicy;
    }

    /// <summary>A copy holding the same items that shares the registrations of <paramref name="that"/>.</summary>
    public BindableList(BindableList<T> that)
        : this(that, true)
    {
    }

    public BindableList(BindableList<T> that, bool withTakeOverHandler)
        : this(that, withTakeOverHandler, false)
    {
    }

    /// <summary>A copy with the rule, snapshot setting and policy of <paramref name="that"/>.</summary>
    /// <param name="that">The list copied.</param>
    /// <param name="withTakeOverHandler">Share the registrations of <paramref name="that"/>, else start with none.</param>
    /// <param name="withCopyItem">Hold clones when the items clone themselves, else the same items.</param>
    /// <exception cref="InvalidCastException">The first item clones itself but another does not.</exception>
    public BindableList(BindableList<T> that, bool withTakeOverHandler, bool withCopyItem)
    {
        ArgumentNullException.ThrowIfNull(that);
        ThrowIfUntypedElement();
        _items = withCopyItem ? BindableGuard.CopyItems(that._items) : [.. that._items];
        Rule = that.Rule;
        OldValueEnabled = that.OldValueEnabled;
        _dispatcher = withTakeOverHandler
            ? new EventDispatcher<ListChangedEventArgs<T>>(that._dispatcher)
            : new EventDispatcher<ListChangedEventArgs<T>>();
        _changesPolicy = that._changesPolicy;
    }

    /// <summary>The type of the open edit section.</summary>
    public enum EditType
    {
        None = 0,
        Update = 1,
        Remove = 2,
        Edit = 3,
    }

    public int Count => _items.Count;

    public BindableRules Rule { get; private set; }

    /// <summary>Whether events carry a snapshot of the list from before the change.</summary>
    public bool OldValueEnabled { get; private set; }

    /// <summary>Whether an edit section is open.</summary>
    public bool Editting => _editType != EditType.None;

    bool ICollection<T>.IsReadOnly => false;

    /// <summary>The item at the index; writing replaces it and reports an update when the policy counts it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is below 0 or not below <see cref="Count"/>.</exception>
    public T this[int index]
    {
        get => _items[index];
        set
        {
            if (index < 0 || index >= _items.Count)
            {
                throw new ArgumentOutOfRangeException();
            }

            SetItem(index, value);
        }
    }

    public void Bind(EventHandler<ListChangedEventArgs<T>> handler) => _dispatcher.AddHandler(handler, false);

    /// <summary>Binds weakly: the registration lapses when <paramref name="target"/> or the handler object is collected.</summary>
    public void Bind(object target, EventHandler<ListChangedEventArgs<T>> handler) => _dispatcher.AddHandler(target, handler, false);

    public void BindOnce(EventHandler<ListChangedEventArgs<T>> handler) => _dispatcher.AddHandler(handler, true);

    public void BindOnce(object target, EventHandler<ListChangedEventArgs<T>> handler) => _dispatcher.AddHandler(target, handler, true);

    public bool IsBinding() => !_dispatcher.HandlerIsEmpty;

    public bool IsBinding(EventHandler<ListChangedEventArgs<T>> binder) => _dispatcher.ContainsHandler(binder, false);

    public bool IsBindingOnce() => !_dispatcher.OnceHandlerIsEmpty;

    public bool IsBindingOnce(EventHandler<ListChangedEventArgs<T>> binder) => _dispatcher.ContainsHandler(binder, true);

    public void Unbind(EventHandler<ListChangedEventArgs<T>> binder) => _dispatcher.RemoveHandler(binder);

    public void UnBindAll() => _dispatcher.RemoveAllHandlers();

    /// <summary>Replaces the policy that item-replacing operations consult; none makes every replacement a change.</summary>
    public void SetChangesPolicy(Func<T, T, bool>? changesPolicy) => _changesPolicy = changesPolicy;

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public T[] ToArray() => [.. _items];

    public bool IsEmpty() => _items.Count < 1;

    public int CountBy(Predicate<T> predicate) => _items.CountBy(predicate);

    public bool Contains(T item) => _items.Contains(item);

    public bool Contains(Predicate<T> predicate) => _items.Contains(predicate);

    public int IndexOf(T item) => _items.IndexOf(item);

    public int LastIndexOf(T item) => _items.LastIndexOf(item);

    public T Find(Predicate<T> match) => Find(match, default!);

    /// <summary>The first matching item; <paramref name="defaultValue"/> when none matches or the match is absent.</summary>
    public T Find(Predicate<T> match, T defaultValue) => OrDefault(_items.Find(match), defaultValue);

    public T FindLast(Predicate<T> match) => FindLast(match, default!);

    /// <summary>The last matching item; <paramref name="defaultValue"/> when none matches or the match is absent.</summary>
    public T FindLast(Predicate<T> match, T defaultValue) => OrDefault(_items.FindLast(match), defaultValue);

    public (List<int>, List<T>) FindAllIndexAndItem(Predicate<T> match) => _items.FindAllIndexAndItem(match);

    /// <summary>A new plain list of the items (the same objects).</summary>
    public List<T> AsList() => [.. _items];

    public List<T> Filter(Predicate<T> match) => _items.Filter(match);

    public List<T> Reject(Predicate<T> match) => _items.Reject(match);

    public List<TResult> Map<TResult>(Func<T, TResult> callback) => _items.Map(callback);

    public List<TResult> FlatMap<TResult>(Func<T, IEnumerable<TResult>> callback) => _items.FlatMap(callback);

    public object Clone() => Clone(true);

    public object Clone(bool withTakeOverHandler) => Clone(withTakeOverHandler, true);

    /// <exception cref="InvalidOperationException">An edit section is open.</exception>
    public virtual object Clone(bool withTakeOverHandler, bool withCopyItem)
    {
        ValidateNotEditting();
        return new BindableList<T>(this, withTakeOverHandler, withCopyItem);
    }

    private static T OrDefault(T? found, T defaultValue) =>
        found is null || EqualityComparer<T>.Default.Equals(found, default!) ? defaultValue : found;

    private static void ThrowIfUntypedElement()
    {
        if (typeof(T) == typeof(IList))
        {
            throw new NotSupportedException($"A bindable list of {typeof(IList).FullName} cannot tell its items from lists.");
        }
    }
}

namespace Mirrane;

/// <summary>An observable single value: a set that the change policy counts as a change tells the bound handlers.</summary>
/// <remarks>
/// <para>Used from the main thread. Handlers receive the bindable value as the sender and see it in its new state.
/// A change made from one of its own handlers is governed by <see cref="Rule"/>.</para>
/// <para>A copy made with its binding shares the registrations of the source: a handler bound on either is
/// called by events of both.</para>
/// </remarks>
public class BindableObject<T>
{
    /// <summary>Value equality for value types; for classes, both absent are equal and one absent differs.</summary>
    public static readonly Func<T, T, bool> DefaultChangesPolicy = static (before, after) =>
        !EqualityComparer<T>.Default.Equals(before, after);

    private const string DeprecatedMessage = "deprecated";

    private readonly EventDispatcher<PropertyChangedEventArgs<T>> _dispatcher;
    private Func<T, T, bool>? _changesPolicy;
    private T _value;

    public BindableObject()
        : this(default(T)!)
    {
    }

    public BindableObject(T value)
        : this(value, BindableRules.NotAllowCallStackChanging)
    {
    }

    public BindableObject(T value, BindableRules rule)
    {
        _value = value;
        Rule = rule;
        _dispatcher = new EventDispatcher<PropertyChangedEventArgs<T>>();
        _changesPolicy = DefaultChangesPolicy;
    }

    /// <summary>A copy that shares the registrations of <paramref name="that"/> and holds its very value.</summary>
    public BindableObject(BindableObject<T> that)
        : this(that, true)
    {
    }

    public BindableObject(BindableObject<T> that, bool withCopyBinding)
        : this(that, withCopyBinding, false)
    {
    }

    /// <summary>A copy with the rule and policy of <paramref name="that"/>.</summary>
    /// <param name="that">The value copied.</param>
    /// <param name="withCopyBinding">Share the registrations of <paramref name="that"/>, else start with none.</param>
    /// <param name="withCopyValue">Hold a clone of a value that clones itself, else the same value.</param>
    /// <exception cref="InvalidCastException">The clone is not a <typeparamref name="T"/>.</exception>
    public BindableObject(BindableObject<T> that, bool withCopyBinding, bool withCopyValue)
    {
        ArgumentNullException.ThrowIfNull(that);
        _value = withCopyValue ? BindableGuard.CloneIfCloneable(that._value) : that._value;
        Rule = that.Rule;
        _dispatcher = withCopyBinding
            ? new EventDispatcher<PropertyChangedEventArgs<T>>(that._dispatcher)
            : new EventDispatcher<PropertyChangedEventArgs<T>>();
        _changesPolicy = that._changesPolicy;
    }

    public BindableRules Rule { get; set; }

    /// <summary>The held value; setting stores it and, when the policy counts it as a change, tells the handlers.</summary>
    /// <exception cref="InvalidOperationException">Set from one of its own handlers under <see cref="BindableRules.NotAllowCallStackChanging"/>.</exception>
    public T Value
    {
        get => _value;
        set
        {
            ValidateCallStackChanging();
            var oldValue = _value;
            _value = value;
            if ((_changesPolicy is null || _changesPolicy(oldValue, value)) && IsDispatchable())
            {
                _dispatcher.Dispatch(this, PropertyChangedEventArgs<T>.Update(oldValue, value));
            }
        }
    }

    public void Bind(EventHandler<PropertyChangedEventArgs<T>> binder) => _dispatcher.AddHandler(binder, false);

    /// <summary>Binds weakly: the registration lapses when <paramref name="target"/> or the handler object is collected.</summary>
    public void Bind(object target, EventHandler<PropertyChangedEventArgs<T>> binder) => _dispatcher.AddHandler(target, binder, false);

    public void BindOnce(EventHandler<PropertyChangedEventArgs<T>> binder) => _dispatcher.AddHandler(binder, true);

    public void BindOnce(object target, EventHandler<PropertyChangedEventArgs<T>> binder) => _dispatcher.AddHandler(target, binder, true);

    public bool IsBinding() => !_dispatcher.HandlerIsEmpty;

    public bool IsBinding(EventHandler<PropertyChangedEventArgs<T>> binder) => _dispatcher.ContainsHandler(binder, false);

    public bool IsBindingOnce() => !_dispatcher.OnceHandlerIsEmpty;

    public bool IsBindingOnce(EventHandler<PropertyChangedEventArgs<T>> binder) => _dispatcher.ContainsHandler(binder, true);

    public void Unbind(EventHandler<PropertyChangedEventArgs<T>> binder) => _dispatcher.RemoveHandler(binder);

    public void UnBindAll() => _dispatcher.RemoveAllHandlers();

    /// <summary>Replaces the change policy; none makes every set a change.</summary>
    public void SetChangesPolicy(Func<T, T, bool>? changesPolicy) => _changesPolicy = changesPolicy;

    /// <summary>Tells the handlers the current value without a change.</summary>
    public void ForceUpdate()
    {
        ValidateCallStackChanging();
        if (IsDispatchable())
        {
            _dispatcher.Dispatch(this, PropertyChangedEventArgs<T>.ForceUpdate(_value));
        }
    }

    public virtual object Clone() => Clone(true);

    public virtual object Clone(bool withCopyBinding) => Clone(withCopyBinding, false);

    public virtual object Clone(bool withCopyBinding, bool withCopyValue) => new BindableObject<T>(this, withCopyBinding, withCopyValue);

    /// <summary>The text of the held value; empty for an absent one.</summary>
    public override string ToString() => _value?.ToString() ?? string.Empty;

    /// <exception cref="InvalidOperationException">Always.</exception>
    public new bool Equals(object? objA, object? objB) => throw new InvalidOperationException(DeprecatedMessage);

    /// <exception cref="InvalidOperationException">Always.</exception>
    public bool Equals(T x, T y) => throw new InvalidOperationException(DeprecatedMessage);

    /// <exception cref="InvalidOperationException">Always.</exception>
    public int GetHashCode(T obj) => throw new InvalidOperationException(DeprecatedMessage);

    /// <exception cref="InvalidOperationException">Dispatching under <see cref="BindableRules.NotAllowCallStackChanging"/>.</exception>
    protected virtual void ValidateCallStackChanging() => BindableGuard.ValidateCallStackChanging(Rule, _dispatcher.IsDispatching);

    protected bool IsDispatchable() => BindableGuard.IsDispatchable(Rule, _dispatcher.IsDispatching);
}

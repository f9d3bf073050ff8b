namespace Sulvex.Delegatable;

/// <summary>A typed adapter around a callback of one <typeparamref name="T"/>; controls name a subclass per event.</summary>
public abstract class EventDelegate<T> : EventDelegateCore
{
    protected EventDelegate(Callback callback)
        : base(callback, typeof(T)) => Handler = callback;

    public delegate void Callback(T value);

    protected Callback Handler { get; }

    /// <summary>Calls the callback with a value already of its type.</summary>
    internal void Invoke(T value) => Handler(value);

    private protected override void Call(object?[] args) => Handler((T)args[0]!);
}

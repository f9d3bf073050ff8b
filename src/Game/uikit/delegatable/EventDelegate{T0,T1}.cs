namespace Sulvex.Delegatable;

/// <summary>A typed adapter around a callback of two arguments.</summary>
public abstract class EventDelegate<T0, T1> : EventDelegateCore
{
    protected EventDelegate(Callback callback)
        : base(callback, typeof(T0), typeof(T1)) => Handler = callback;

    public delegate void Callback(T0 first, T1 second);

    protected Callback Handler { get; }

    /// <summary>Calls the callback with values already of its types.</summary>
    internal void Invoke(T0 first, T1 second) => Handler(first, second);

    private protected override void Call(object?[] args) => Handler((T0)args[0]!, (T1)args[1]!);
}

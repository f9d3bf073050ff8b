/*
 * Lets a three-argument callback be called through the base class's untyped argument array.
 */
namespace Sulvex.Delegatable;

/// <summary>A typed adapter around a callback of three arguments.</summary>
public abstract class EventDelegate<T0, T1, T2> : EventDelegateCore
{
    protected EventDelegate(Callback callback)
        : base(callback, typeof(T0), typeof(T1), typeof(T2)) => Handler = callback;

    public delegate void Callback(T0 first, T1 second, T2 third);

    protected Callback Handler { get; }

    /// <summary>
    /// The base class has already checked all three types, so these casts succeed.
    /// </summary>
    private protected override void Call(object?[] args) => Handler((T0)args[0]!, (T1)args[1]!, (T2)args[2]!);
}

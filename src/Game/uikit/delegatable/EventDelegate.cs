/*
 * Holds a one-argument callback that can be called from an untyped argument array.
 */
using System.Reflection;
using Engine;

namespace Sulvex.Delegatable;

/// <summary>A typed event adapter around a callback of one <typeparamref name="T"/>.</summary>
public abstract class EventDelegate<T> : IEventDelegate
{
    protected EventDelegate(Callback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Handler = callback;
    }

    public delegate void Callback(T value);

    /// <inheritdoc/>
    public object? Target => Handler.Target is SceneObject or Component ? Handler.Target : null;

    /// <inheritdoc/>
    public MethodInfo Method => Handler.Method;

    protected Callback Handler { get; }

    /// <inheritdoc/>
    public bool Invoke(object?[]? args)
    {
        // A null first value fails the type pattern even when T is a reference type, so it never
        // reaches the callback; values after the first are ignored.
        if (args is not { Length: > 0 } || args[0] is not T value)
        {
            return false;
        }

        Handler(value);
        return true;
    }

    /// <summary>
    /// Only the callbacks are compared, so adapters of different subclasses can be equal; the hash
    /// follows the same callback.
    /// </summary>
    public override bool Equals(object? obj) => obj is EventDelegate<T> other && other.Handler.Equals(Handler);

    public override int GetHashCode() => Handler.GetHashCode();
}

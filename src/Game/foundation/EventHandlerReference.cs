namespace Mirrane;

/// <summary>One registration of a handler in an <see cref="EventDispatcher{TEventArgs}"/>.</summary>
public abstract class EventHandlerReference<TEventArgs>
    where TEventArgs : EventArgs
{
    protected EventHandlerReference(bool isHandleOnce)
    {
        IsHandleOnce = isHandleOnce;
    }

    /// <summary>Whether the registration is removed when a dispatch collects it.</summary>
    public bool IsHandleOnce { get; }

    /// <summary>Whether the registration can still be called; dead ones are purged by the next walk.</summary>
    public abstract bool IsAlive { get; }

    public abstract EventHandler<TEventArgs>? Handler { get; protected set; }
}

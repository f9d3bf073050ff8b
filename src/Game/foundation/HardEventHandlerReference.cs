/*
 * Holds the handler by an ordinary strong reference, so being alive is only a null test, and a
 * registration built with null is dead from the start.
 */
namespace Mirrane;

/// <summary>A registration that keeps its handler alive.</summary>
public sealed class HardEventHandlerReference<TEventArgs> : EventHandlerReference<TEventArgs>
    where TEventArgs : EventArgs
{
    public HardEventHandlerReference(EventHandler<TEventArgs>? handler, bool isHandleOnce)
        : base(isHandleOnce)
    {
        Handler = handler;
    }

    public override bool IsAlive => Handler is not null;

    public override EventHandler<TEventArgs>? Handler { get; protected set; }
}

namespace Mirrane;

/// <summary>A registration tied to a target that keeps neither the target nor the handler alive.</summary>
/// <remarks>The handler object itself is held weakly: keep it alive for as long as the registration should last.</remarks>
public sealed class WeakEventHandlerReference<TEventArgs> : EventHandlerReference<TEventArgs>
    where TEventArgs : EventArgs
{
    private readonly WeakReference<object> _targetReference;
    private WeakReference<EventHandler<TEventArgs>> _handlerReference = null!;

    public WeakEventHandlerReference(object target, EventHandler<TEventArgs> handler, bool isHandleOnce)
        : base(isHandleOnce)
    {
        _targetReference = new WeakReference<object>(target);
        Handler = handler;
    }

    // Engine objects stay readable after they are destroyed, so a live target needs no further probe.
    public override bool IsAlive => _targetReference.TryGetTarget(out _) && _handlerReference.TryGetTarget(out _);

    public override EventHandler<TEventArgs>? Handler
    {
        get => _handlerReference.TryGetTarget(out var handler) ? handler : null;
        protected set => _handlerReference = new WeakReference<EventHandler<TEventArgs>>(value!);
    }
}

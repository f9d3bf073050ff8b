namespace Engine;

/// <summary>An event of one engine loop that any of the loop's threads may raise: its handlers run on the raising thread.</summary>
/// <remarks>
/// Handlers join the reaching loop's list, as <see cref="LoopShared{T}"/> finds it, so loops side by side never call
/// each other's. The list sits behind its own lock; handlers must be safe for the threads that raise.
/// </remarks>
internal sealed class LoopEvent<T>
{
    private readonly LoopShared<Handlers> _handlers;

    public LoopEvent(LoopScope scope) => _handlers = new LoopShared<Handlers>(scope, static () => new Handlers());

    public void Add(Action<T>? handler)
    {
        var handlers = _handlers.Value;
        lock (handlers.Gate)
        {
            handlers.Invoke += handler;
        }
    }

    public void Remove(Action<T>? handler)
    {
        var handlers = _handlers.Value;
        lock (handlers.Gate)
        {
            handlers.Invoke -= handler;
        }
    }

    public void Raise(T argument)
    {
        var handlers = _handlers.Value;
        Action<T>? invoke;
        lock (handlers.Gate)
        {
            invoke = handlers.Invoke;
        }

        invoke?.Invoke(argument);
    }

    private sealed class Handlers
    {
        public Lock Gate { get; } = new();

        public Action<T>? Invoke { get; set; }
    }
}

namespace Engine;

/// <summary>
/// A value that belongs to one engine loop and is reached from its main thread and from the threads its work
/// started: made on first use, dropped with its scope or the loop.
/// </summary>
/// <remarks>
/// The loop is the calling thread's, else the one whose work started the calling thread or task (the loop flows
/// with the execution context). Where no loop runs, the process holds one value of its own. Safe from any thread;
/// the value itself must be safe for the threads that reach it. A dropped value that is <see cref="IDisposable"/>
/// is disposed.
/// </remarks>
public sealed class LoopShared<T> : ILoopLocal
    where T : class
{
    private readonly Func<T> _create;
    private readonly Lock _processGate = new();
    private T? _process;

    public LoopShared(LoopScope scope, Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(scope);
        ArgumentNullException.ThrowIfNull(create);
        Scope = scope;
        _create = create;
        Slot = LoopLocalStore.NewSlot();
    }

    public LoopScope Scope { get; }

    /// <summary>The reaching loop's value, or the process's where no loop runs; made now when there is none.</summary>
    public T Value
    {
        get
        {
            if (EngineLoop.Ambient is { } loop)
            {
                lock (loop.SharedLocals)
                {
                    return (T)loop.SharedLocals.GetOrCreate(this);
                }
            }

            lock (_processGate)
            {
                return _process ??= _create();
            }
        }
    }

    int ILoopLocal.Slot => Slot;

    private int Slot { get; }

    /// <summary>Drops the reaching loop's value, or the process's where no loop runs, so the next read makes a new one.</summary>
    public void Reset()
    {
        if (EngineLoop.Ambient is { } loop)
        {
            lock (loop.SharedLocals)
            {
                loop.SharedLocals.Drop(this);
            }

            return;
        }

        T? dropped;
        lock (_processGate)
        {
            dropped = _process;
            _process = null;
        }

        (dropped as IDisposable)?.Dispose();
    }

    object ILoopLocal.Create() => _create();
}

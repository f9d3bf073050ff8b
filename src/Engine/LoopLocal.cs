namespace Engine;

/// <summary>A value that belongs to one engine loop, the way time and input do: made on first use, dropped with its scope or the loop.</summary>
/// <remarks>
/// Main thread only: every loop holds its own value, so hosts that follow one another, or run side by side on
/// other threads, never see each other's. A dropped value that is <see cref="IDisposable"/> is disposed.
/// </remarks>
public sealed class LoopLocal<T> : ILoopLocal
    where T : class
{
    private readonly Func<T> _create;

    public LoopLocal(LoopScope scope, Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(scope);
        ArgumentNullException.ThrowIfNull(create);
        Scope = scope;
        _create = create;
        Slot = LoopLocalStore.NewSlot();
    }

    public LoopScope Scope { get; }

    /// <summary>The calling thread's loop's value, made now when it has none.</summary>
    /// <exception cref="InvalidOperationException">No loop runs on this thread.</exception>
    public T Value => In(EngineLoop.Current);

    /// <summary>The value of the loop given, which runs on the calling thread, made now when it has none.</summary>
    /// <remarks>For a caller that has read the loop already: the thread's loop is read once.</remarks>
    internal T In(EngineLoop loop) => (T)loop.Locals.GetOrCreate(Slot, this);

    /// <summary>Whether the calling thread's loop holds a value; false where no loop runs.</summary>
    public bool HasValue => EngineLoop.CurrentOrNull?.Locals.Has(this) ?? false;

    int ILoopLocal.Slot => Slot;

    private int Slot { get; }

    /// <summary>Drops the calling thread's loop's value, so the next read makes a new one.</summary>
    /// <exception cref="InvalidOperationException">No loop runs on this thread.</exception>
    public void Reset() => EngineLoop.Current.Locals.Drop(this);

    object ILoopLocal.Create() => _create();
}

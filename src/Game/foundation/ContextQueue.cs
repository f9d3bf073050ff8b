namespace Mirrane;

/// <summary>Contexts of one kind in arrival order, handed one at a time to an executor.</summary>
/// <remarks>Filled and advanced on the main thread; the owner calls <see cref="ProcessQueue"/> once per frame.</remarks>
public class ContextQueue<T>
    where T : Context
{
    private static readonly ILogger SharedLogger = Logger.Get("Mirrane.ContextQueue");

    private readonly IContextExecutor<T> _executor;
    private readonly Queue<T> _queue = new();

    public ContextQueue(IContextExecutor<T> executor)
    {
        ArgumentNullException.ThrowIfNull(executor);
        _executor = executor;
    }

    /// <summary>How many contexts wait to start.</summary>
    public int Count => _queue.Count;

    public void Enqueue(T context) => _queue.Enqueue(context);

    /// <summary>Starts the oldest context when the executor accepts it; a refused one stays at the head.</summary>
    public void ProcessQueue()
    {
        if (!_queue.TryPeek(out var context) || !_executor.CanExecute(context))
        {
            return;
        }

        _queue.Dequeue();
        SharedLogger.Debug("Execute context: {0}", context.Id);
        _executor.Execute(context);
    }
}

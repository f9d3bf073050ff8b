namespace Tolvane.AsyncRunner;

/// <summary>Wraps a piece of work that delivers a result through a done-callback; only the first result counts.</summary>
/// <remarks>Main thread: work done elsewhere posts its done-callback through the main-thread dispatcher.</remarks>
public sealed class Completer<T> : ICompleter
{
    private readonly Action<Action<T>> _task;

    /// <param name="task">Starts the work and calls the given done-callback with the result when the work is finished.</param>
    public Completer(Action<Action<T>> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _task = task;
    }

    public bool IsCompleted { get; private set; }

    public Action? OnCompleted { get; set; }

    /// <summary>The result of the first completion; the default value until then.</summary>
    public T? Result { get; private set; }

    public void RunTask() => _task(Complete);

    private void Complete(T result)
    {
        if (IsCompleted)
        {
            return;
        }

        Result = result;
        IsCompleted = true;
        OnCompleted?.Invoke();
    }
}

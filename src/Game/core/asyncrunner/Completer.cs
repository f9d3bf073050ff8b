namespace Tolvane.AsyncRunner;

/// <summary>Wraps a piece of work that calls a done-callback when it is finished; only the first call counts.</summary>
/// <remarks>Main thread: work done elsewhere posts its done-callback through the main-thread dispatcher.</remarks>
public sealed class Completer : ICompleter
{
    private readonly Action<Action> _task;

    /// <param name="task">Starts the work and calls the given done-callback when the work is finished.</param>
    public Completer(Action<Action> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _task = task;
    }

    public bool IsCompleted { get; private set; }

    /// <summary>A completer done on the next frame, for routines that wait frame by frame.</summary>
    public static Completer NextFrame() => new(static done => Mirrane.Scheduler.DelayFrame(done));

    public Action? OnCompleted { get; set; }

    public void RunTask() => _task(Complete);

    private void Complete()
    {
        if (IsCompleted)
        {
            return;
        }

        IsCompleted = true;
        OnCompleted?.Invoke();
    }
}

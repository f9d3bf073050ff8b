namespace Tolvane.AsyncRunner;

/// <summary>Walks a routine of completers one after the other, going on at once past those already complete.</summary>
/// <remarks>
/// Callback-driven, not frame-driven: nothing waits for a frame unless a completer does. Main thread only. A runner is
/// registered with <see cref="RunnerManager"/> while it runs, so a scene change or a soft restart can stop it.
/// </remarks>
public class Runner : ICompleter
{
    private readonly IEnumerator<ICompleter?> _it;
    private bool _stop;

    /// <summary>A runner that has not started; yielding it in another runner's routine runs it as a nested step.</summary>
    public Runner(IEnumerator<ICompleter?> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        _it = routine;
    }

    /// <summary>True once the routine has ended by itself.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Called once when the routine ends by itself; never after <see cref="Stop"/>.</summary>
    public Action? OnCompleted { get; set; }

    /// <summary>Makes a runner over the routine and starts it at once.</summary>
    public static Runner Run(IEnumerator<ICompleter?> routine)
    {
        var runner = new Runner(routine);
        runner.RunTask();
        return runner;
    }

    /// <summary>Registers the runner and advances it as far as it goes without waiting.</summary>
    public void RunTask()
    {
        RunnerManager.Instance.AddRunner(this);
        Resume();
    }

    /// <summary>Stops the runner: it never advances again and never reports completion.</summary>
    public void Stop() => _stop = true;

    // Also the completion callback of the completer the runner waits on.
    private void Resume()
    {
        while (!_stop)
        {
            if (!_it.MoveNext())
            {
                RunnerManager.Instance.RemoveRunner(this);
                IsCompleted = true;
                OnCompleted?.Invoke();
                return;
            }

            if (_it.Current is not { } completer)
            {
                continue;
            }

            completer.RunTask();
            if (!completer.IsCompleted)
            {
                completer.OnCompleted = Resume;
                return;
            }
        }

        RunnerManager.Instance.RemoveRunner(this);
    }
}

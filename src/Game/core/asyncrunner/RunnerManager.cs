namespace Tolvane.AsyncRunner;

/// <summary>The registry of running runners, so that all of them can be stopped at once.</summary>
/// <remarks>
/// Main thread only. The scene controller stops all runners when a scene's out-transition ends, as do the return to
/// the title and the soft restart (before the scheduler's stop-all).
/// </remarks>
public sealed class RunnerManager : SingletonComponent<RunnerManager>
{
    private readonly List<Runner> _runnerList = [];

    internal IReadOnlyList<Runner> RunnerList => _runnerList;

    /// <summary>Does nothing: the start-up calls it after <c>Instance</c> only to make the registry early.</summary>
    public void EnsureCreation()
    {
    }

    public void AddRunner(Runner? runner)
    {
        if (runner is not null)
        {
            _runnerList.Add(runner);
        }
    }

    public void RemoveRunner(Runner? runner)
    {
        if (runner is not null)
        {
            _runnerList.Remove(runner);
        }
    }

    /// <summary>Stops every registered runner and empties the registry.</summary>
    public void StopAllRunners()
    {
        foreach (var runner in _runnerList)
        {
            runner.Stop();
        }

        _runnerList.Clear();
    }
}

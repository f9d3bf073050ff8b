namespace Tolvane.View.LivePerformance;

/// <summary>The live's time-ordered callbacks, run at total times of the live (intro, music and outro).</summary>
/// <remarks>
/// Workers stay in the list, sorted by time, for the whole live; an update scans from the last finished worker it
/// passed up to the first not yet due, so a frame costs the due workers only.
/// </remarks>
public sealed class Scheduler
{
    private readonly List<TimeoutScheduler> _workers = [];
    private readonly TimeManager _timeManager;
    private int _updateStartIndex;

    public Scheduler(TimeManager timeManager)
    {
        ArgumentNullException.ThrowIfNull(timeManager);
        _timeManager = timeManager;
    }

    /// <summary>Schedules the work at <paramref name="time"/>, a music time when <paramref name="ignoreIntro"/> is true.</summary>
    /// <remarks>The work's result true ends the worker; false leaves it silent until a seek re-arms it.</remarks>
    public IScheduler Time(int time, Func<bool> func, bool ignoreIntro)
    {
        ArgumentNullException.ThrowIfNull(func);
        if (ignoreIntro)
        {
            time += _timeManager.IntroLength;
        }

        var worker = new TimeoutScheduler(time, func);
        _workers.Add(worker);
        _workers.Sort(static (first, second) => first.Time - second.Time);
        return worker;
    }

    /// <summary>Runs the workers due at the total time.</summary>
    public void Update(int time)
    {
        for (var i = _updateStartIndex; i < _workers.Count; i++)
        {
            var worker = _workers[i];
            if (worker.Time > time)
            {
                return;
            }

            if (worker.State == SchedulerState.Working)
            {
                worker.Work(time);
            }

            if (worker.State == SchedulerState.Done)
            {
                _updateStartIndex = i;
            }
        }
    }

    /// <summary>Re-arms every worker for the music time: those after it may fire again, the others not.</summary>
    public void Seek(int time)
    {
        var fixedTime = time + _timeManager.IntroLength;
        foreach (var worker in _workers)
        {
            worker.Seek(fixedTime);
        }

        var first = _workers.FindIndex(worker => worker.Time > fixedTime);
        if (first >= 0)
        {
            _updateStartIndex = first;
        }
    }
}

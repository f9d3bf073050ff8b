namespace Tolvane.View.LivePerformance;

/// <summary>A worker that fires once at a given total time of the live, and again only after a seek re-arms it.</summary>
public sealed class TimeoutScheduler : SchedulerBase
{
    private bool _canWork = true;
    private bool _seeked;
    private int _prevTime;

    public TimeoutScheduler(int time, Func<bool> func)
        : base(func)
    {
        Time = time;
    }

    /// <summary>The total time at which the worker fires.</summary>
    public int Time { get; set; }

    public override void Work(int time)
    {
        // The visit right after a seek only takes the new time as its start.
        if (_seeked)
        {
            _seeked = false;
            return;
        }

        if (_canWork && _prevTime <= Time && Time <= time)
        {
            _canWork = false;
            if (Func is { } func && func())
            {
                Stop();
            }
        }

        _prevTime = time;
    }

    public override void Seek(int time)
    {
        _seeked = true;
        _prevTime = time;
        _canWork = time < Time;
    }
}

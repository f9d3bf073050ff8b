/*
 * Adds up the time passed to Work and runs the inherited action when the sum reaches the interval,
 * keeping the remainder for the next round. The constructors all end in the last one: intervals in
 * seconds go through ToInterval, plain actions through Adapt, and omitted arguments take the
 * default constants. Reset clears the sum.
 */
namespace Mirrane;

/// <summary>A worker that runs its action at an interval until it is finished.</summary>
/// <remarks>
/// It fires at most once per frame; time beyond one interval is kept, so after a long frame it fires again in
/// the following frames until it has caught up.
/// </remarks>
public sealed class IntervalScheduler : SchedulerBase
{
    public const string DefaultName = "Scheduler Schedule";
    public const bool DefaultIsFollowTimeScale = false;

    public IntervalScheduler(float interval, Action action)
        : this(DefaultName, ToInterval(interval), Adapt(action), DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(float interval, Action<IScheduler> action)
        : this(DefaultName, ToInterval(interval), action, DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(float interval, Action action, bool isFollowTimeScale)
        : this(DefaultName, ToInterval(interval), Adapt(action), isFollowTimeScale)
    {
    }

    public IntervalScheduler(float interval, Action<IScheduler> action, bool isFollowTimeScale)
        : this(DefaultName, ToInterval(interval), action, isFollowTimeScale)
    {
    }

    public IntervalScheduler(string name, float interval, Action action)
        : this(name, ToInterval(interval), Adapt(action), DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(string name, float interval, Action<IScheduler> action)
        : this(name, ToInterval(interval), action, DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(string name, float interval, Action action, bool isFollowTimeScale)
        : this(name, ToInterval(interval), Adapt(action), isFollowTimeScale)
    {
    }

    public IntervalScheduler(string name, float interval, Action<IScheduler> action, bool isFollowTimeScale)
        : this(name, ToInterval(interval), action, isFollowTimeScale)
    {
    }

    public IntervalScheduler(TimeSpan interval, Action action)
        : this(DefaultName, interval, Adapt(action), DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(TimeSpan interval, Action<IScheduler> action)
        : this(DefaultName, interval, action, DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(TimeSpan interval, Action action, bool isFollowTimeScale)
        : this(DefaultName, interval, Adapt(action), isFollowTimeScale)
    {
    }

    public IntervalScheduler(TimeSpan interval, Action<IScheduler> action, bool isFollowTimeScale)
        : this(DefaultName, interval, action, isFollowTimeScale)
    {
    }

    public IntervalScheduler(string name, TimeSpan interval, Action action)
        : this(name, interval, Adapt(action), DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(string name, TimeSpan interval, Action<IScheduler> action)
        : this(name, interval, action, DefaultIsFollowTimeScale)
    {
    }

    public IntervalScheduler(string name, TimeSpan interval, Action action, bool isFollowTimeScale)
        : this(name, interval, Adapt(action), isFollowTimeScale)
    {
    }

    /// <summary>
    /// The interval is stored unchecked. With zero, the test in Work passes whenever the counted
    /// time is not negative, so the action runs on every call.
    /// </summary>
    public IntervalScheduler(string name, TimeSpan interval, Action<IScheduler>? action, bool isFollowTimeScale)
        : base(name, action, isFollowTimeScale)
    {
        Interval = interval;
    }

    public TimeSpan Interval { get; private set; }

    /// <summary>The interval in seconds; set in whole milliseconds, rounded half away from zero.</summary>
    public float Seconds
    {
        get => (float)Interval.TotalSeconds;
        private set => Interval = ToInterval(value);
    }

    /// <summary>Seconds counted since the last firing.</summary>
    public float StackTime { get; private set; }

    /// <summary>
    /// Drops the carried-over remainder as well, so the next firing needs a full interval of
    /// counted time.
    /// </summary>
    protected override void Reset() => StackTime = 0f;

    protected override void Work(float delta)
    {
        StackTime += delta;
        var seconds = (float)Interval.TotalSeconds;
        // A sum exactly equal to the interval is already due.
        if (StackTime < seconds)
        {
            return;
        }

        RunAction();
        // Subtracting instead of zeroing keeps the average rate. With an interval of 1 s and a
        // delta of 2.5, the action runs once and 1.5 stays; a following delta of 0.1 gives 1.6,
        // which fires again and leaves 0.6. Because this comes after the action, the action still
        // sees the completed interval in StackTime.
        StackTime -= seconds;
    }

    /// <summary>
    /// The decimal conversion rounds the float to about seven significant digits, so 0.1f gives
    /// exactly 100 ms. A tie such as 0.0025f, or 2.5 ms, becomes 3 ms, and anything below half a
    /// millisecond becomes zero. NaN, infinity and values too large for a decimal throw an
    /// OverflowException.
    /// </summary>
    private static TimeSpan ToInterval(float seconds) =>
        TimeSpan.FromMilliseconds((double)Math.Round((decimal)seconds * 1000m, MidpointRounding.AwayFromZero));
}

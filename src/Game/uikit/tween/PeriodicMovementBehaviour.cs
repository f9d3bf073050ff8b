namespace Sulvex.Tween;

/// <summary>The time keeping of a single pass: elapsed time held at the end of the run, and the cached value.</summary>
public abstract class PeriodicMovementBehaviour<TValue, TPeriodicMovement> : IPeriodicMovementBehaviour<TValue, TPeriodicMovement>
    where TPeriodicMovement : IPeriodicMovement<TValue, TPeriodicMovement>
{
    protected PeriodicMovementBehaviour(TPeriodicMovement periodicMovement)
    {
        PeriodicMovement = periodicMovement;
    }

    private protected PeriodicMovementBehaviour(TPeriodicMovement periodicMovement, bool runsOnce)
        : this(periodicMovement)
    {
        RunsOnce = runsOnce;
    }

    /// <summary>Whether this is a single run keeping this class's timing, which <see cref="AdvanceOnce"/> steps as <see cref="UpdateDeltaTime"/> does.</summary>
    internal bool RunsOnce { get; }

    /// <inheritdoc/>
    public float DeltaTime { get; protected set; }

    /// <inheritdoc/>
    public bool IsCached { get; protected set; }

    /// <inheritdoc/>
    public virtual float ProgressSpan => PeriodicMovement.Duration + PeriodicMovement.Delay;

    /// <inheritdoc/>
    public virtual TValue Value
    {
        get
        {
            if (!IsCached)
            {
                CachedValue = PeriodicMovement.ValueAt(ProgressTime);
                IsCached = true;
            }

            return CachedValue;
        }
    }

    protected TPeriodicMovement PeriodicMovement { get; }

    /// <summary>Time inside the current motion, 0 to the duration.</summary>
    protected float ProgressTime { get; set; }

    protected TValue CachedValue { get; set; } = default!;

    /// <summary>The value at the start of a run.</summary>
    protected abstract TValue InitValue { get; }

    /// <inheritdoc/>
    public virtual void Init()
    {
        DeltaTime = 0f;
        ProgressTime = 0f;
        CachedValue = InitValue;
        IsCached = true;
    }

    /// <inheritdoc/>
    public virtual bool UpdateDeltaTime(float deltaTime)
    {
        if (MoveTo(deltaTime, ProgressSpan, out var finished))
        {
            SetProgressTime(GetProgressTime());
        }

        return finished;
    }

    /// <summary><see cref="UpdateDeltaTime"/> of a single run, handed its movement's duration and delay.</summary>
    /// <remarks>A running tween steps every frame: this works the step out without asking the movement for its span
    /// three times over, with the same arithmetic, so it stands and finishes exactly where the general step would.</remarks>
    internal bool AdvanceOnce(float deltaTime, float duration, float delay)
    {
        var span = duration + delay;
        if (MoveTo(deltaTime, span, out var finished))
        {
            SetProgressTime(ProgressTimeAt(DeltaTime, duration, delay, span));
        }

        return finished;
    }

    /// <inheritdoc/>
    public abstract float Progress(float progress);

    protected virtual float GetProgressTime() =>
        ProgressTimeAt(DeltaTime, PeriodicMovement.Duration, PeriodicMovement.Delay, ProgressSpan);

    // Where the elapsed time stands inside the motion: none during the delay, the whole duration from the span on.
    private static float ProgressTimeAt(float time, float duration, float delay, float span) =>
        time <= delay ? 0f : time >= span ? duration : time - delay;

    // Holds the elapsed time at the span (finished when it reached past it) and stores it; whether it moved.
    private bool MoveTo(float deltaTime, float span, out bool finished)
    {
        var time = MathF.Max(deltaTime, 0f);
        finished = time > span;
        if (finished)
        {
            time = span;
        }

        if (time == DeltaTime)
        {
            return false;
        }

        DeltaTime = time;
        return true;
    }

    /// <summary>Stores a new progress time and marks the cached value stale when it moved.</summary>
    protected void SetProgressTime(float progressTime)
    {
        if (progressTime != ProgressTime)
        {
            ProgressTime = progressTime;
            IsCached = false;
        }
    }
}

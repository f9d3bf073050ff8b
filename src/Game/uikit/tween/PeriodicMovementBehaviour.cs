namespace Sulvex.Tween;

/// <summary>The time keeping of a single pass: elapsed time held at the end of the run, and the cached value.</summary>
public abstract class PeriodicMovementBehaviour<TValue, TPeriodicMovement> : IPeriodicMovementBehaviour<TValue, TPeriodicMovement>
    where TPeriodicMovement : IPeriodicMovement<TValue, TPeriodicMovement>
{
    protected PeriodicMovementBehaviour(TPeriodicMovement periodicMovement)
    {
        PeriodicMovement = periodicMovement;
    }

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
        var time = MathF.Max(deltaTime, 0f);
        var finished = false;
        if (time > ProgressSpan)
        {
            time = ProgressSpan;
            finished = true;
        }

        if (time == DeltaTime)
        {
            return finished;
        }

        DeltaTime = time;
        SetProgressTime(GetProgressTime());
        return finished;
    }

    /// <inheritdoc/>
    public abstract float Progress(float progress);

    protected virtual float GetProgressTime()
    {
        var delay = PeriodicMovement.Delay;
        if (DeltaTime <= delay)
        {
            return 0f;
        }

        return DeltaTime >= ProgressSpan ? PeriodicMovement.Duration : DeltaTime - delay;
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

namespace Sulvex.Tween;

/// <summary>The time keeping of cycles: the first cycle is delay and motion, every later one grace and motion.</summary>
public abstract class PeriodicMovementLoopBehaviour<TValue, TPeriodicMovement>
    : PeriodicMovementBehaviour<TValue, TPeriodicMovement>, IPeriodicMovementLoopBehaviour<TValue, TPeriodicMovement>
    where TPeriodicMovement : IPeriodicMovement<TValue, TPeriodicMovement>
{
    protected PeriodicMovementLoopBehaviour(TPeriodicMovement periodicMovement)
        : base(periodicMovement)
    {
    }

    /// <inheritdoc/>
    public int LoopCount { get; protected set; }

    /// <inheritdoc/>
    public int LastCompleteCount { get; protected set; }

    /// <inheritdoc/>
    public override float ProgressSpan => PeriodicMovement.Duration + PeriodicMovement.Interval;

    /// <inheritdoc/>
    public virtual float FirstProgressSpan => PeriodicMovement.Duration + PeriodicMovement.Delay;

    /// <inheritdoc/>
    public virtual float TotalSpan => FirstProgressSpan + (ProgressSpan * (PeriodicMovement.LoopCount - 1));

    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        LoopCount = 0;
        LastCompleteCount = 0;
    }

    /// <inheritdoc/>
    public override bool UpdateDeltaTime(float deltaTime)
    {
        var old = LoopCount;
        var time = MathF.Max(deltaTime, 0f);
        if (time != DeltaTime)
        {
            DeltaTime = time;
            if (DeltaTime < FirstProgressSpan)
            {
                LoopCount = 0;
            }
            else
            {
                CalculateLoopCount();
            }

            SetProgressTime(GetProgressTime());
        }

        if (LoopCount > old)
        {
            LastCompleteCount = LoopCount - old;
            return true;
        }

        return false;
    }

    protected override float GetProgressTime()
    {
        if (LoopCount == 0)
        {
            var delay = PeriodicMovement.Delay;
            return DeltaTime <= delay ? 0f : DeltaTime - delay;
        }

        var span = ProgressSpan;
        var remainder = span > 0f ? (DeltaTime - FirstProgressSpan) % span : 0f;
        if (FloatComparison.Approximately(remainder, span))
        {
            remainder = 0f;
        }

        return GetLoopedProgressTime(remainder);
    }

    /// <summary>The progress time at a time inside a later cycle: grace first (end held), then the motion again.</summary>
    protected virtual float GetLoopedProgressTime(float progressDelta) =>
        progressDelta <= PeriodicMovement.Interval ? PeriodicMovement.Duration : progressDelta - PeriodicMovement.Interval;

    protected void CalculateLoopCount()
    {
        var count = PeriodicMovement.LoopCount;
        if (count >= 1 && TotalSpan <= DeltaTime)
        {
            DeltaTime = TotalSpan;
            LoopCount = count;
            return;
        }

        var span = ProgressSpan;
        if (span <= 0f)
        {
            // An endless loop of zero-length cycles: count one cycle per step instead of dividing by zero.
            LoopCount++;
            return;
        }

        LoopCount = (int)MathF.Floor((DeltaTime - FirstProgressSpan) / span) + 1;
    }
}

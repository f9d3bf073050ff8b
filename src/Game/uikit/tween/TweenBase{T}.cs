/*
 * Turns elapsed time into a value between two ends and lets callers configure the ends, easing and
 * looping by chained calls. A behaviour object, chosen by loop mode in CreateBehaviour, keeps the
 * time and asks ValueAt for a value when its cached one is stale. The derived ValueAt in turn
 * calls Progress for the eased fraction, which comes from a custom function or goes back to the
 * behaviour. Behaviours read the settings from the tween as they run, except the ping-pong one,
 * which copies a mirrored curve and so is dropped when that curve changes.
 */
using Engine;

namespace Sulvex.Tween;

/// <summary>The base of every value tween: begin and final values, easing, seeking and counted callback registration.</summary>
/// <remarks>
/// Callbacks typed on <see cref="ITween{T}"/> are registered through one adapter per distinct callback and event, so
/// removal finds the registration that was added. Configuration may change at any time; it shows at the next value.
/// </remarks>
public abstract partial class TweenBase<T> : PeriodicMovement<T, TweenBase<T>>, ITween<T>
{
    /// <summary>
    /// A plain list, unlike the counted dictionaries below: a callback added twice is held twice
    /// and runs twice per Rewind.
    /// </summary>
    private readonly List<Action<ITween<T>>> _onRewind = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onStartCallbacks = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onUpdateCallbacks = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onCompleteCallbacks = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onKillCallbacks = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onResumeCallbacks = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onPauseCallbacks = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onEndDelayCallbacks = [];
    private readonly Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> _onLoopCompleteCallbacks = [];
    private MotionType _motionType = MotionType.Linear;
    /// <summary>
    /// Not null from the start, so switching MotionType to Custom works before any curve or
    /// function is supplied.
    /// </summary>
    private AnimationCurve? _customMotion = AnimationCurve.EaseInOut();
    /// <summary>
    /// Kept when MotionType leaves Custom, and used again once it returns.
    /// </summary>
    private Func<float, float>? _easingFunc;

    protected TweenBase()
    {
    }

    /// <summary>
    /// The callback goes through the counted OnUpdate overload, so RemoveOnUpdate can find it
    /// later; null throws there.
    /// </summary>
    protected TweenBase(Action<ITween<T>> onUpdate)
        : this()
    {
        OnUpdate(onUpdate);
    }

    /// <summary>Copies easing, time scaling, ends, duration, delay, interval and loop mode; not curves, callbacks or state.</summary>
    protected TweenBase(ITween<T> other)
        : this()
    {
        ArgumentNullException.ThrowIfNull(other);
        // A copy of a Custom tween takes the type only: it eases by its own default curve until it
        // is given another curve or a function.
        MotionType = other.MotionType;
        EasingType = other.EasingType;
        FollowTimeScale = other.FollowTimeScale;
        Begin = other.Begin;
        Final = other.Final;
        Duration = other.Duration;
        Delay = other.Delay;
        Interval = other.Interval;
        LoopMode = other.LoopMode;
    }

    protected TweenBase(ITween<T> other, Action<ITween<T>> onUpdate)
        : this(other)
    {
        OnUpdate(onUpdate);
    }

    /// <inheritdoc/>
    public virtual MotionType MotionType
    {
        get => _motionType;
        set
        {
            if (_motionType == value)
            {
                return;
            }

            _motionType = value;
            // Must follow the store, because the check reads the new motion type.
            DropPingPongBehaviourForCurve();
        }
    }

    /// <inheritdoc/>
    public virtual EasingType EasingType { get; set; } = EasingType.EaseInOut;

    /// <inheritdoc/>
    public virtual AnimationCurve? CustomMotion
    {
        get => _customMotion;
        set
        {
            // Compared by reference: assigning the same curve object again after editing its keys
            // does nothing, and a ping-pong behaviour keeps the mirror it already made.
            if (ReferenceEquals(_customMotion, value))
            {
                return;
            }

            _customMotion = value;
            DropPingPongBehaviourForCurve();
        }
    }

    /// <inheritdoc/>
    public virtual T Begin { get; set; } = default!;

    /// <inheritdoc/>
    public virtual T Final { get; set; } = default!;

    /// <inheritdoc/>
    public abstract T Change { get; set; }

    /// <summary>The custom easing function set by <see cref="EasingWith(Func{float, float}?)"/>, or none.</summary>
    protected Func<float, float>? EasingFunc => _easingFunc;

    /// <inheritdoc/>
    protected override IPeriodicMovementLoopBehaviour<T, TweenBase<T>>? LoopBehaviour => CurrentBehaviour as TweenLoopBehaviour<T>;

    /// <inheritdoc/>
    public virtual ITween<T> EasingWith(MotionType motionType, EasingType easingType)
    {
        MotionType = motionType;
        EasingType = easingType;
        return this;
    }

    /// <inheritdoc/>
    public virtual ITween<T> EasingWith(MotionType motionType)
    {
        MotionType = motionType;
        return this;
    }

    /// <inheritdoc/>
    public virtual ITween<T> EasingWith(EasingType easingType)
    {
        EasingType = easingType;
        return this;
    }

    /// <inheritdoc/>
    public virtual ITween<T> EasingWith(Func<float, float>? easing)
    {
        MotionType = MotionType.Custom;
        EasingType = EasingType.Custom;
        // Null is accepted and clears the function, so Progress falls through to the behaviour's
        // easing with the motion type still Custom.
        _easingFunc = easing;
        return this;
    }

    /// <inheritdoc/>
    public ITween<T> FromTo(T begin, T final, float duration)
    {
        Begin = begin;
        Final = final;
        Duration = duration;
        return this;
    }

    /// <inheritdoc/>
    public ITween<T> To(T final, float duration)
    {
        Final = final;
        Duration = duration;
        return this;
    }

    /// <inheritdoc/>
    public virtual ITween<T> Toward(T begin, T change, float duration)
    {
        // Begin comes first because a Change setter derives Final from it. In a float tween, begin
        // 2 and change 3 give Final 5; setting Change first would add 3 to the old Begin.
        Begin = begin;
        Change = change;
        Duration = duration;
        return this;
    }

    /// <inheritdoc/>
    public virtual ITween<T> Toward(T change, float duration)
    {
        // Measured from the current Begin; moving Begin afterwards leaves Final where this put it.
        Change = change;
        Duration = duration;
        return this;
    }

    /// <inheritdoc/>
    public ITween<T> PingPong()
    {
        // Swaps the ends at once and leaves LoopMode alone, despite sharing its name with a loop
        // mode.
        SwapEnds();
        return this;
    }

    /// <inheritdoc/>
    public ITween<T> Yoyo()
    {
        if (MotionType == MotionType.Custom)
        {
            // Stored directly: the behaviour is kept, unlike a write through the setter.
            _customMotion = _customMotion is null ? null : TweenUtils.MirrorAnimationCurve(_customMotion);
            return this;
        }

        // Swapping the ends and reversing the easing belong together: 0 to 10 with ease-in becomes
        // 10 to 0 with ease-out, which retraces the motion backwards when the two presets mirror
        // each other.
        SwapEnds();
        EasingType = TweenProgress.Reverse(EasingType);
        return this;
    }

    /// <inheritdoc/>
    public virtual void Rewind(float force)
    {
        // The argument is an absolute elapsed time including the delay, not a step back. For a
        // single run with delay 1 and duration 2, passing 2 stands 1 into the motion, 5 is held at
        // 3, and a negative time counts as 0. The returned finished flag is ignored, so this call
        // does not itself act on completion.
        Behaviour.UpdateDeltaTime(force);
        // Indexed rather than foreach, since a callback may change the list during the pass; one
        // added meanwhile is still reached.
        for (var i = 0; i < _onRewind.Count; i++)
        {
            _onRewind[i](this);
        }

        // Update callbacks run last, after the rewind ones.
        NotifyOnUpdate(this);
    }

    /// <inheritdoc/>
    public virtual ITween<T> OnRewind(Action<ITween<T>> callback)
    {
        if (callback is not null)
        {
            _onRewind.Add(callback);
        }

        return this;
    }

    /// <inheritdoc/>
    public virtual ITween<T> RemoveOnRewind(Action<ITween<T>> callback)
    {
        // Takes out the most recent registration only; null or an unknown callback changes
        // nothing.
        var index = callback is null ? -1 : _onRewind.LastIndexOf(callback);
        if (index >= 0)
        {
            _onRewind.RemoveAt(index);
        }

        return this;
    }

    /// <inheritdoc/>
    public virtual ITween<T> RemoveAllOnRewind()
    {
        _onRewind.Clear();
        return this;
    }

    ITween ITween.EasingWith(MotionType motionType, EasingType easingType) => EasingWith(motionType, easingType);

    ITween ITween.EasingWith(MotionType motionType) => EasingWith(motionType);

    ITween ITween.EasingWith(EasingType easingType) => EasingWith(easingType);

    /// <inheritdoc/>
    public abstract override T ValueAt(float time);

    /// <summary>The eased fraction at a progress time: the custom function first, else the behaviour's easing.</summary>
    protected float Progress(float time)
    {
        // The time excludes the delay: 0.5 into a duration of 2 gives 0.25.
        var progress = time / Duration;
        if (MotionType == MotionType.Custom && _easingFunc is not null)
        {
            // Skips the behaviour, so the reversed easing that ping-pong applies on return legs
            // does not touch a custom function.
            return _easingFunc(progress);
        }

        return Behaviour.Progress(progress);
    }

    /// <inheritdoc/>
    protected override void CreateBehaviour()
    {
        // Loop modes without an arm of their own get the single-run behaviour.
        IPeriodicMovementBehaviour<T, TweenBase<T>> behaviour = LoopMode switch
        {
            LoopMode.Yoyo => new TweenYoyoBehaviour<T>(this),
            LoopMode.PingPong => new TweenPingPongBehaviour<T>(this),
            LoopMode.Restart => new TweenLoopBehaviour<T>(this),
            _ => new TweenBehaviour<T>(this),
        };
        CurrentBehaviour = behaviour;
        // Zeroes the elapsed time and caches the starting value. A behaviour replaced during a run
        // is placed again by its next UpdateDeltaTime, which takes an absolute time.
        behaviour.Init();
    }

    private void SwapEnds()
    {
        var begin = Begin;
        Begin = Final;
        Final = begin;
    }

    // The ping-pong behaviour mirrors the curve when it is made, so a new curve needs a new behaviour.
    private void DropPingPongBehaviourForCurve()
    {
        // Leaving Custom or clearing the curve needs no new behaviour, because TweenProgress then
        // ignores the mirrored curve and uses a preset.
        if (_motionType == MotionType.Custom && _customMotion is not null && LoopMode == LoopMode.PingPong)
        {
            CurrentBehaviour = null;
        }
    }
}

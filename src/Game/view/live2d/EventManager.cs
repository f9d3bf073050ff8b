using Engine;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Live2D;

/// <summary>Plays timelines on one idol model: advances the clock, fires the due events, falls back to the waiting timeline and walks the idol back from the near position.</summary>
/// <remarks>
/// Main thread only. <see cref="OnMotionEnd"/> comes exactly once per non-waiting timeline: at its end time, or when
/// it is replaced or reset before. Every assignment of the current timeline, also of the same one again, restarts
/// its clock.
/// </remarks>
public sealed class EventManager
{
    /// <summary>The move value of the near position.</summary>
    public const float NearThreshold = 30.0f;

    public const float Epsilon = 0.00001f;

    /// <summary>Seconds after a timeline ends in the near position until the idol walks back.</summary>
    public const float MoveBackDelayTime = 5.0f;

    public const string NoMovingBackMessage = "No moving back motion found but idol is in near position.";
    public const string ScalingMessage = "Live2D is being scaled while not in near position";

    private readonly HashSet<string> _moveForwardMotions;
    private EventGroup? _waitingEventGroup;
    private EventGroup? _currentEventGroup;
    private MotionEvent? _movingForwardEvent;
    private MotionEvent? _movingBackEvent;
    private IScheduleWorker? _scheduler;
    private float _time;
    private bool _isSeekEnded;

    public EventManager(Animation animation, Voice voice)
    {
        Animation = animation ?? throw new ArgumentNullException(nameof(animation));
        Voice = voice ?? throw new ArgumentNullException(nameof(voice));
        _moveForwardMotions = [.. ApproachMotionMaster.Select(string.Empty).Select(static row => row.ForwardMotionPath)];
        ResetFrameCount = Time.FrameCount;
    }

    /// <summary>Raised when the current timeline becomes one other than the waiting one, or none.</summary>
    public event Action<EventGroup?>? OnEventGroupPrepared;

    public event Action? OnMotionStart;

    public event Action? OnMotionEnd;

    public Animation Animation { get; }

    public Voice Voice { get; }

    /// <summary>Whether the model may react to taps now.</summary>
    public bool TapEventEnabled { get; set; } = true;

    /// <summary>Whether a timeline other than the waiting one is current and has not reached its end.</summary>
    public bool IsPlayingAnyMotion { get; private set; }

    /// <summary>The engine frame of the last reset; loads asked for before it are dropped.</summary>
    public int ResetFrameCount { get; private set; }

    /// <summary>The clock of the current timeline, in seconds.</summary>
    public float CurrentTime => _time;

    public EventGroup? CurrentEventGroup => _currentEventGroup;

    public EventGroup? WaitingEventGroup => _waitingEventGroup;

    public MotionEvent? MovingBackEvent => _movingBackEvent;

    /// <summary>Whether the idol's walk back is pending.</summary>
    public bool IsMoveBackScheduled => _scheduler is not null;

    public bool PendingMovingForward => _movingForwardEvent is not null;

    public bool InNearPosition => Animation.MoveValue >= NearThreshold - Epsilon;

    public bool InNormalPosition => Animation.MoveValue <= Epsilon;

    public bool IsMoving => !InNearPosition && !InNormalPosition;

    public bool IsPlayingWaitMotion => _currentEventGroup is not null && _currentEventGroup == _waitingEventGroup;

    public bool IsScaling => Animation.ScaleValue >= Epsilon;

    /// <summary>Makes the group the waiting one, and current when none is.</summary>
    public void SetWaiting(EventGroup? group)
    {
        _waitingEventGroup = group;
        if (_currentEventGroup is null)
        {
            SetCurrent(group);
        }
    }

    public void SetMovingBack(MotionEvent? motionEvent) => _movingBackEvent = motionEvent;

    /// <summary>Makes the group current; true when it is not the waiting one.</summary>
    public bool Play(EventGroup? group)
    {
        SetCurrent(group);
        return group != _waitingEventGroup;
    }

    /// <summary>No timeline is current; loads asked for before this frame are dropped.</summary>
    public void Reset()
    {
        ResetFrameCount = Time.FrameCount;
        SetCurrent(null);
    }

    /// <summary>Drops the current timeline and goes back to the waiting one.</summary>
    public void ResetMotion()
    {
        Reset();
        SetCurrent(_waitingEventGroup);
    }

    public void StopScheduler()
    {
        Scheduler.Stop(_scheduler);
        _scheduler = null;
    }

    /// <summary>Jumps to the end: a finite timeline ends as a replacement ends it, an endless one fires its motions still ahead and fires nothing more.</summary>
    public void EndSeek()
    {
        if (_currentEventGroup is not { } group)
        {
            return;
        }

        if (!group.IsEndless)
        {
            SetCurrent(null);
            SetCurrent(_waitingEventGroup);
            return;
        }

        foreach (var e in group.Events)
        {
            if (e is MotionEvent motion && motion.Time > _time)
            {
                motion.Excute(this, _time);
            }
        }

        _isSeekEnded = true;
    }

    /// <summary>The frame: the clock moves on and the events in [previous clock, clock) fire in list order.</summary>
    public void Update()
    {
        var prev = _time;
        if (_time <= 0f)
        {
            Animation.MonitoringInitializeMotion();
        }

        _time = prev + Time.DeltaTime;
        if (_currentEventGroup is not { } group)
        {
            return;
        }

        if (!_isSeekEnded)
        {
            // A fired event may replace the timeline; the rest of the old one is not fired.
            var events = group.Events;
            for (var i = 0; i < events.Count && _currentEventGroup == group; i++)
            {
                var e = events[i];
                if (e.Time >= prev && e.Time < _time)
                {
                    if (e == _movingForwardEvent)
                    {
                        _movingForwardEvent = null;
                    }

                    e.Excute(this, _time);
                }
            }

            if (prev <= 0f)
            {
                Animation.OnChangeInitializeMotion();
            }
        }

        if (_currentEventGroup != group || _time < group.EndTime)
        {
            return;
        }

        if (IsPlayingAnyMotion)
        {
            IsPlayingAnyMotion = false;
            OnMotionEnd?.Invoke();
        }

        if (group.IsEndless)
        {
            return;
        }

        TapEventEnabled = true;
        SetCurrent(_waitingEventGroup);
        StopScheduler();
        if (InNormalPosition)
        {
            return;
        }

        if (_movingBackEvent is { } back)
        {
            ScheduleMovingBack(back);
        }
        else
        {
            TnLogger.Error(NoMovingBackMessage);
        }
    }

    // Apart from Update: the closure of a captured local is made on entry to its scope, which would be every frame.
    private void ScheduleMovingBack(MotionEvent back) =>
        _scheduler = Scheduler.DelaySeconds(MoveBackDelayTime, () =>
        {
            _scheduler = null;
            back.Excute(this, 0f);
        });

    // Runs on every assignment, also of the group already current.
    private void SetCurrent(EventGroup? group)
    {
        _currentEventGroup = group;
        _movingForwardEvent = null;
        _time = 0f;
        _isSeekEnded = false;
        if (group is null || group != _waitingEventGroup)
        {
            if (IsPlayingAnyMotion)
            {
                IsPlayingAnyMotion = false;
                OnMotionEnd?.Invoke();
            }

            Voice.StopCurrentVoice();
            OnEventGroupPrepared?.Invoke(group);
        }

        Voice.SetMouthAnimationEnabled(true, false);
        Voice.SetMouthSizeRatio(1f);
        Animation.ResetScaling();
        if (IsScaling && !InNearPosition)
        {
            TnLogger.Error(ScalingMessage);
        }

        if (group is null)
        {
            TapEventEnabled = true;
            IsPlayingAnyMotion = false;
            return;
        }

        foreach (var e in group.Events)
        {
            if (e is MotionEvent motion && _moveForwardMotions.Contains(motion.Motion.Path))
            {
                _movingForwardEvent = motion;
                break;
            }
        }

        IsPlayingAnyMotion = group != _waitingEventGroup;
        if (IsPlayingAnyMotion)
        {
            OnMotionStart?.Invoke();
        }
    }
}

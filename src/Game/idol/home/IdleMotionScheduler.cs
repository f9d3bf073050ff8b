using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Home;

/// <summary>
/// The home idol's wait before her next chatter. A dialog holds it: once she has greeted, the wait is dropped and a fresh
/// one, newly drawn, starts when the dialogs are closed; before that the held wait's action (her greeting) runs as soon
/// as they close.
/// </summary>
/// <remarks>Main thread only; the owner calls <see cref="Update"/> every frame. Waits run on the game scheduler's clock.</remarks>
public sealed class IdleMotionScheduler(Action onElapsed, Func<float> drawWait)
{
    private readonly Action _onElapsed = onElapsed ?? throw new ArgumentNullException(nameof(onElapsed));
    private readonly Func<float> _drawWait = drawWait ?? throw new ArgumentNullException(nameof(drawWait));
    private IScheduleWorker? _job;
    private bool _isHeld;
    private float _seconds;

    /// <summary>Whether the idol has greeted, so a held wait starts over instead of running its action.</summary>
    public bool IsGreeted { get; set; }

    /// <summary>The seconds of the last wait started.</summary>
    public float Seconds => _seconds;

    /// <summary>Whether a wait counts or is held by a dialog.</summary>
    public bool IsWaiting => _job is not null || _isHeld;

    /// <summary>Starts a newly drawn wait, dropping one that is pending.</summary>
    public void Start()
    {
        Stop();
        _seconds = _drawWait();
        _job = Scheduler.DelaySeconds(_seconds, OnFired);
    }

    public void Stop()
    {
        if (_job is { } job)
        {
            Scheduler.Stop(job);
            _job = null;
        }

        _isHeld = false;
    }

    public void Update()
    {
        if (_job is { } job && Base.ExistAnyDialog)
        {
            Scheduler.Stop(job);
            _job = null;
            _isHeld = true;
        }
        else if (_isHeld && !Base.ExistAnyDialog)
        {
            _isHeld = false;
            if (IsGreeted)
            {
                Start();
            }
            else
            {
                _onElapsed();
            }
        }
    }

    private void OnFired()
    {
        _job = null;
        if (Base.ExistAnyDialog)
        {
            _isHeld = true;
            return;
        }

        _onElapsed();
    }
}

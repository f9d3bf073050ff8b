using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Live2D;

/// <summary>A job of the game scheduler that holds while any dialog is open and starts over when it comes due under one.</summary>
/// <remarks>Main thread only; the owner calls <see cref="Update"/> every frame.</remarks>
public sealed class DialogPausedCountdown(Action onElapsed)
{
    private readonly Action _onElapsed = onElapsed ?? throw new ArgumentNullException(nameof(onElapsed));
    private IScheduleWorker? _scheduler;
    private bool _isResumePrepared;
    private float _seconds;

    public bool IsCounting => _scheduler is not null;

    /// <summary>Whether the job holds because a dialog is open.</summary>
    public bool IsPaused => _isResumePrepared;

    /// <summary>Starts a full countdown, dropping one that is pending.</summary>
    public void Start(float seconds)
    {
        Stop();
        _seconds = seconds;
        _scheduler = Scheduler.DelaySeconds(seconds, OnFired);
    }

    public void Stop()
    {
        if (_scheduler is null)
        {
            return;
        }

        Scheduler.Stop(_scheduler);
        _scheduler = null;
        _isResumePrepared = false;
    }

    public void Update()
    {
        if (_scheduler is not { } job)
        {
            return;
        }

        if (Base.ExistAnyDialog && !_isResumePrepared)
        {
            Scheduler.Pause(job);
            _isResumePrepared = true;
        }
        else if (!Base.ExistAnyDialog && _isResumePrepared)
        {
            Scheduler.Resume(job);
            _isResumePrepared = false;
        }
    }

    private void OnFired()
    {
        _scheduler = null;
        if (Base.ExistAnyDialog)
        {
            Start(_seconds);
            return;
        }

        _onElapsed();
    }
}

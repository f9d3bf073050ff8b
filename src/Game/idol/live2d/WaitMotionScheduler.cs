using Tolvane.DM;

namespace Tolvane.View.Live2D;

/// <summary>When to play the next idle voice-motion: one wait, counted while no dialog is open.</summary>
/// <remarks>Main thread only; the owner calls <see cref="Update"/> every frame.</remarks>
public sealed class WaitMotionScheduler
{
    private readonly DialogPausedCountdown _countdown;
    private IEventListener? _eventListener;
    private float _waitTime;

    public WaitMotionScheduler() => _countdown = new DialogPausedCountdown(() => _eventListener?.OnWaitMotionCallback(_waitTime));

    /// <summary>Told when the wait is over.</summary>
    public interface IEventListener
    {
        void OnWaitMotionCallback(float waitTime);
    }

    /// <summary>Seconds of each wait, drawn at set-up.</summary>
    public float WaitTime => _waitTime;

    public bool IsWaiting => _countdown.IsCounting;

    /// <summary>Stores the listener and draws the wait every later start uses.</summary>
    public void Setup(IEventListener listener)
    {
        _eventListener = listener;
        _waitTime = Live2DDM.GetNextIdleMototionWaitTime();
    }

    public void Start() => _countdown.Start(_waitTime);

    public void Stop() => _countdown.Stop();

    public void Update() => _countdown.Update();
}

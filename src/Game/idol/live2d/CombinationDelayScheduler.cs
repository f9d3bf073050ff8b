namespace Tolvane.View.Live2D;

/// <summary>When to start the next cut of a two-idol combination: one delay, counted while no dialog is open.</summary>
/// <remarks>Main thread only; the owner calls <see cref="Update"/> every frame.</remarks>
public sealed class CombinationDelayScheduler
{
    private readonly DialogPausedCountdown _countdown;
    private IEventListener? _eventListener;
    private float _delaySecondTime;

    public CombinationDelayScheduler() => _countdown = new DialogPausedCountdown(() => _eventListener?.OnElapsedDelayCallback());

    /// <summary>Told when the delay is over.</summary>
    public interface IEventListener
    {
        void OnElapsedDelayCallback();
    }

    public float DelaySecondTime => _delaySecondTime;

    public bool IsWaiting => _countdown.IsCounting;

    public void Setup(int delayMillisecond, IEventListener listener)
    {
        _delaySecondTime = delayMillisecond / 1000f;
        _eventListener = listener;
    }

    public void Start() => _countdown.Start(_delaySecondTime);

    public void Stop() => _countdown.Stop();

    public void Update() => _countdown.Update();
}

using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>Expiry timers on a virtual clock: they fire, on the calling thread, when the test advances time past them.</summary>
internal sealed class FakeExpiryTimers
{
    private readonly List<FakeTimer> _timers = [];
    private long _nowMilliseconds;

    public ExpiryTimerFactory Factory => callback =>
    {
        var timer = new FakeTimer(this, callback);
        _timers.Add(timer);
        return timer;
    };

    public IReadOnlyList<long> PendingDueMilliseconds => [.. _timers.Where(t => t.IsPending).Select(t => t.Due - _nowMilliseconds)];

    /// <summary>The callbacks of every timer made so far, including disposed ones, as a late-firing worker would see them.</summary>
    public IReadOnlyList<Action> AllCallbacks => [.. _timers.Select(t => t.Callback)];

    public void Advance(double seconds)
    {
        _nowMilliseconds += (long)(seconds * 1000);
        foreach (var timer in _timers.Where(t => t.IsPending && t.Due <= _nowMilliseconds).OrderBy(t => t.Due).ToList())
        {
            timer.Fire();
        }
    }

    private sealed class FakeTimer(FakeExpiryTimers owner, Action callback) : IExpiryTimer
    {
        private bool _started;
        private bool _disposed;

        public Action Callback => callback;

        public long Due { get; private set; }

        public bool IsPending => _started && !_disposed;

        public void Start(long dueMilliseconds)
        {
            Due = owner._nowMilliseconds + dueMilliseconds;
            _started = true;
        }

        public void Fire()
        {
            _started = false;
            callback();
        }

        public void Dispose() => _disposed = true;
    }
}

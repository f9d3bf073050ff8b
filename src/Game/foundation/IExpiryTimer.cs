namespace Mirrane;

/// <summary>A one-shot timer of the cache adapters; disposing it keeps its callback from starting afterwards.</summary>
internal interface IExpiryTimer : IDisposable
{
    void Start(long dueMilliseconds);
}

/// <summary>Makes the one-shot timer that runs <paramref name="callback"/> once started and due.</summary>
internal delegate IExpiryTimer ExpiryTimerFactory(Action callback);

/// <summary>An expiry timer on a worker thread of the platform's timer service.</summary>
internal sealed class ThreadingExpiryTimer : IExpiryTimer
{
    // The longest due time the platform's timer accepts.
    private const long MaxDueMilliseconds = 0xFFFFFFFE;

    private readonly Timer _timer;

    public ThreadingExpiryTimer(Action callback)
    {
        _timer = new Timer(_ => callback(), null, Timeout.Infinite, Timeout.Infinite);
    }

    public static IExpiryTimer Create(Action callback) => new ThreadingExpiryTimer(callback);

    // Longer lifetimes end at the limit: an entry dropped early is only a cache miss.
    public void Start(long dueMilliseconds) => _timer.Change(Math.Min(dueMilliseconds, MaxDueMilliseconds), Timeout.Infinite);

    public void Dispose() => _timer.Dispose();
}

namespace Engine.Desktop;

/// <summary>
/// The runtime's memory load, read about once a second on a timer thread and kept for the main thread to look at:
/// reading it allocates, and a steady frame allocates nothing.
/// </summary>
internal sealed class MemoryLoadReading : IDisposable
{
    private readonly Timer _timer;
    private long _load;
    private long _highThreshold;

    public MemoryLoadReading()
    {
        Refresh(null);
        var interval = TimeSpan.FromSeconds(MemoryLoadWatch.CheckIntervalSeconds);
        _timer = new Timer(Refresh, null, interval, interval);
    }

    /// <summary>The latest reading: the memory load and the high-load threshold in bytes. Any thread.</summary>
    public (long Load, long HighThreshold) Read() => (Interlocked.Read(ref _load), Interlocked.Read(ref _highThreshold));

    public void Dispose() => _timer.Dispose();

    private void Refresh(object? state)
    {
        var info = GC.GetGCMemoryInfo();
        Interlocked.Exchange(ref _highThreshold, info.HighMemoryLoadThresholdBytes);
        Interlocked.Exchange(ref _load, info.MemoryLoadBytes);
    }
}

namespace Engine.Desktop;

/// <summary>
/// Watches the runtime's memory load about once a second and answers true once each time it crosses the runtime's
/// high-load threshold, so the application hears of low memory once per crossing and not every frame.
/// </summary>
/// <remarks>Main thread only. The reader gives the memory load and the high-load threshold in bytes.</remarks>
public sealed class MemoryLoadWatch(Func<(long Load, long HighThreshold)> readMemory)
{
    /// <summary>Seconds between two looks at the memory load.</summary>
    public const double CheckIntervalSeconds = 1.0;

    private double _nextCheck;
    private bool _wasHigh;

    /// <summary>Whether the load crossed into the high range since the last look; <paramref name="now"/> in seconds.</summary>
    public bool Check(double now)
    {
        if (now < _nextCheck)
        {
            return false;
        }

        _nextCheck = now + CheckIntervalSeconds;
        var (load, highThreshold) = readMemory();
        var isHigh = highThreshold > 0 && load >= highThreshold;
        var crossed = isHigh && !_wasHigh;
        _wasHigh = isHigh;
        return crossed;
    }
}

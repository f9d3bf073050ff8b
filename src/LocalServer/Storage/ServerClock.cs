namespace LocalServer.Storage;

/// <summary>The server time: the configured clock, shifted by what tests asked for.</summary>
/// <remarks>Thread-safe.</remarks>
internal sealed class ServerClock(TimeProvider time)
{
    private long _shiftTicks;

    public DateTimeOffset Now => time.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref _shiftTicks));

    public long UnixSeconds => Now.ToUnixTimeSeconds();

    public void Shift(TimeSpan by) => Interlocked.Add(ref _shiftTicks, by.Ticks);
}

namespace LocalServer.Content;

/// <summary>
/// Slows the answers of asset packs to a rate, so a download lasts long enough to watch; zero, the default,
/// sends at full speed. It may be changed while the server runs; an answer under way keeps the rate it began with.
/// </summary>
public sealed class PackThrottle
{
    // A tenth of a second's worth per write keeps the progress smooth without a flood of tiny writes.
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(100);

    private long _bytesPerSecond;

    /// <summary>The pack bytes sent per second; zero for no limit.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The rate is negative.</exception>
    public long BytesPerSecond
    {
        get => Interlocked.Read(ref _bytesPerSecond);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Interlocked.Exchange(ref _bytesPerSecond, value);
        }
    }

    /// <summary>How the throttle waits between writes; tests record the waits instead.</summary>
    internal Func<TimeSpan, CancellationToken, Task> Wait { get; set; } = Task.Delay;

    /// <summary>Copies the file to the answer at the rate in force now.</summary>
    internal async Task SendAsync(string path, Stream output, CancellationToken cancellationToken)
    {
        var rate = BytesPerSecond;
        var buffer = new byte[rate == 0 ? 81920 : Math.Max(1, rate * Slice.Ticks / TimeSpan.TicksPerSecond)];
        await using var file = File.OpenRead(path);
        int read;
        while ((read = await file.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
        {
            await output.WriteAsync(buffer.AsMemory(0, read), cancellationToken).ConfigureAwait(false);
            if (rate != 0)
            {
                await output.FlushAsync(cancellationToken).ConfigureAwait(false);
                await Wait(Slice, cancellationToken).ConfigureAwait(false);
            }
        }
    }
}

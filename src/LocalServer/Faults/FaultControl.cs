namespace LocalServer.Faults;

/// <summary>Makes chosen paths misbehave, for tests of the client's failure handling.</summary>
/// <remarks>Thread-safe. A fault stays until it is cleared and applies to every request to its path.</remarks>
public sealed class FaultControl
{
    private readonly Dictionary<string, ArmedFault> _faults = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Raised on a server thread with the request path (query included) when a request is held.</summary>
    public event EventHandler<string>? RequestHeld;

    /// <summary>Makes every request to path (without prefix or query, e.g. "/login/login") answer with fault.</summary>
    public void Set(string path, Fault fault) => Arm(path, fault, null);

    /// <summary>Makes the next <paramref name="times"/> requests to path answer with fault; later ones answer normally.</summary>
    /// <exception cref="ArgumentOutOfRangeException">times is below 1.</exception>
    public void Set(string path, Fault fault, int times)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        Arm(path, fault, times);
    }

    /// <summary>Gives path its normal answers back; requests already held stay held.</summary>
    public void Clear(string path)
    {
        lock (_gate)
            _faults.Remove(path);
    }

    /// <summary>Clears every fault.</summary>
    public void ClearAll()
    {
        lock (_gate)
            _faults.Clear();
    }

    internal Fault? Find(string path)
    {
        lock (_gate)
        {
            if (!_faults.TryGetValue(path, out var armed))
                return null;
            if (armed.TimesLeft <= 1)
                _faults.Remove(path);
            else if (armed.TimesLeft is { } left)
                _faults[path] = armed with { TimesLeft = left - 1 };
            return armed.Fault;
        }
    }

    /// <summary>Waits until the client gives up (cancelled) or the server lets all held requests go.</summary>
    internal async Task HoldAsync(string requestPath, CancellationToken clientGone)
    {
        RequestHeld?.Invoke(this, requestPath);
        try
        {
            await _release.Task.WaitAsync(clientGone).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // The client gave up: exactly what the hold waits for.
        }
    }

    internal void ReleaseHeld() => _release.TrySetResult();

    private void Arm(string path, Fault fault, int? times)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(fault);
        lock (_gate)
            _faults[path] = new ArmedFault(fault, times);
    }

    /// <summary>A fault and how many more requests it answers; none for every request until cleared.</summary>
    private readonly record struct ArmedFault(Fault Fault, int? TimesLeft);
}

using System.Collections.Concurrent;

namespace LocalServer.Faults;

/// <summary>Makes chosen paths misbehave, for tests of the client's failure handling.</summary>
/// <remarks>Thread-safe. A fault stays until it is cleared and applies to every request to its path.</remarks>
public sealed class FaultControl
{
    private readonly ConcurrentDictionary<string, Fault> _faults = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _remaining = new(StringComparer.Ordinal);
    private readonly Lock _countLock = new();
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Raised on a server thread with the request path (query included) when a request is held.</summary>
    public event EventHandler<string>? RequestHeld;

    /// <summary>Makes every request to path (without prefix or query, e.g. "/login/login") answer with fault.</summary>
    public void Set(string path, Fault fault)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(fault);
        _remaining.TryRemove(path, out _);
        _faults[path] = fault;
    }

    /// <summary>Makes the next <paramref name="times"/> requests to path answer with fault; later ones answer normally.</summary>
    /// <exception cref="ArgumentOutOfRangeException">times is below 1.</exception>
    public void Set(string path, Fault fault, int times)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        Set(path, fault);
        _remaining[path] = times;
    }

    /// <summary>Gives path its normal answers back; requests already held stay held.</summary>
    public void Clear(string path)
    {
        _faults.TryRemove(path, out _);
        _remaining.TryRemove(path, out _);
    }

    /// <summary>Clears every fault.</summary>
    public void ClearAll()
    {
        _faults.Clear();
        _remaining.Clear();
    }

    internal Fault? Find(string path)
    {
        lock (_countLock)
        {
            if (!_faults.TryGetValue(path, out var fault))
                return null;
            if (_remaining.TryGetValue(path, out var left) && --left <= 0)
                Clear(path);
            else if (_remaining.ContainsKey(path))
                _remaining[path] = left;
            return fault;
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
}

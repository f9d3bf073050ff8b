namespace LocalServer;

/// <summary>The latest requests received, bounded by the characters they hold so that large bodies cannot fill memory.</summary>
/// <remarks>Thread-safe.</remarks>
internal sealed class ReceivedLog
{
    /// <summary>The characters of paths and bodies kept at most; enough for any test, bounded for a server left running.</summary>
    public const int CapacityBytes = 1 << 20;

    private readonly Lock _gate = new();
    private readonly Queue<ReceivedRequest> _requests = new();
    private long _size;

    public IReadOnlyList<ReceivedRequest> Snapshot()
    {
        lock (_gate)
            return [.. _requests];
    }

    public void Record(ReceivedRequest request)
    {
        var size = Size(request);
        lock (_gate)
        {
            _requests.Enqueue(request);
            _size += size;
            while (_size > CapacityBytes)
                _size -= Size(_requests.Dequeue());
        }
    }

    private static long Size(ReceivedRequest request) => (long)request.RequestPath.Length + request.Body.Length;
}

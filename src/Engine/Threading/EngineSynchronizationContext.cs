namespace Engine.Threading;

/// <summary>The synchronisation context of the loop's thread: an <c>await</c> there resumes on a later frame.</summary>
/// <remarks>
/// <see cref="Post"/> always queues. <see cref="Send"/> runs inline on the loop's thread (waiting would deadlock)
/// and otherwise waits until the loop has run the work, or until the loop shuts down, so no caller waits forever.
/// </remarks>
public sealed class EngineSynchronizationContext : SynchronizationContext
{
    private readonly EngineLoop _loop;

    internal EngineSynchronizationContext(EngineLoop loop)
    {
        _loop = loop;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        _loop.MainThreadQueue.Post(() => d(state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (_loop.IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim(false);
        Exception? failure = null;
        _loop.MainThreadQueue.Post(() =>
        {
            try
            {
                d(state);
            }
            catch (Exception ex)
            {
                failure = ex;
            }
            finally
            {
                done.Set();
            }
        });
        WaitHandle.WaitAny([done.WaitHandle, _loop.ShutdownToken.WaitHandle]);
        if (failure is not null)
        {
            throw new InvalidOperationException("Work sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}

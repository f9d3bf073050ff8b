using System.Runtime.ExceptionServices;
using Engine.Threading;

namespace Engine.Audio;

/// <summary>A piece of the movie player's work on a worker; the main thread polls it, and may queue it again once finished.</summary>
/// <remarks>
/// Reused from one run to the next, so a steady movie queues no new objects. A cancelled item that has not begun
/// skips its work; its owner drops it, since its buffers may still be written.
/// </remarks>
internal abstract class MovieWork : IThreadPoolWorkItem
{
    private volatile bool _completed;
    private volatile bool _cancelled;

    /// <summary>Whether the last run finished, with its work done or its fault kept.</summary>
    public bool IsCompleted => _completed;

    /// <summary>What the last run threw, to be thrown again on the main thread.</summary>
    public ExceptionDispatchInfo? Fault { get; private set; }

    public void Cancel() => _cancelled = true;

    /// <summary>Runs the work on the thread pool, or on the queue given.</summary>
    public void Queue(IWorkQueue? queue)
    {
        _completed = false;
        Fault = null;
        if (queue is null)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        else
        {
            queue.Queue(this);
        }
    }

    public void Execute()
    {
        try
        {
            if (!_cancelled)
            {
                Run();
            }
        }
        catch (Exception ex)
        {
            // Kept for the main thread: an exception escaping a pool work item would end the process.
            Fault = ExceptionDispatchInfo.Capture(ex);
        }
        finally
        {
            _completed = true;
        }
    }

    protected abstract void Run();
}

namespace Engine.Threading;

/// <summary>Where background work runs when not on the thread pool, such as a test's queue that runs it at known points.</summary>
public interface IWorkQueue
{
    /// <summary>Queues the item to run once; it may run at once on the calling thread.</summary>
    void Queue(IThreadPoolWorkItem item);
}

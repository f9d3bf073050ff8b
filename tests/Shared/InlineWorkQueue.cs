using Engine.Threading;

namespace Tests.Shared;

/// <summary>Runs every work item at once on the thread that queues it, so worker steps happen at known points of a test.</summary>
internal sealed class InlineWorkQueue : IWorkQueue
{
    public void Queue(IThreadPoolWorkItem item) => item.Execute();
}

namespace Tests.Shared;

/// <summary>Runs every task at once on the thread that queues it, so worker steps happen at known points of a test.</summary>
internal sealed class InlineTaskScheduler : TaskScheduler
{
    protected override IEnumerable<Task> GetScheduledTasks() => [];

    protected override void QueueTask(Task task) => TryExecuteTask(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);
}

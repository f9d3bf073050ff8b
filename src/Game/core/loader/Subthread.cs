using System.Diagnostics;
using Engine;

namespace Tolvane.Loader;

/// <summary>Runs background jobs on new threads, at most <see cref="ThreadStartLimit"/> started per frame, and brings each result back to the main thread.</summary>
/// <remarks><see cref="Run"/> and <see cref="Clean"/> are main-thread only; results and errors arrive through the main-thread dispatcher in posting order.</remarks>
public static partial class Subthread
{
    /// <summary>New threads started per frame.</summary>
    public const int ThreadStartLimit = 1;

    // Per loop, so a wait for the started jobs waits for this loop's only; a job removes itself through its loop. Each
    // thread keeps its job's context text, which names the job to a test waiting for it.
    private static readonly LoopShared<Dictionary<Thread, string>> Started = new(LoopScope.Application, static () => []);

    // Its start steps run on the loop's scheduler, so a queue must not outlive its loop: a step lost with an ended
    // loop would leave the next loop's jobs waiting behind it for good.
    private static readonly LoopLocal<Manager> Current = new(LoopScope.Application, static () => new Manager());

    /// <summary>Whether the current generation still has a start step pending.</summary>
    internal static bool IsRunning => Current.Value.IsRunning;

    /// <summary>The job threads started so far that have not ended, each with its job's context text, so tests can wait for them instead of the wall clock.</summary>
    internal static KeyValuePair<Thread, string>[] StartedJobs()
    {
        var started = Started.Value;
        lock (started)
        {
            return [.. started];
        }
    }

    /// <summary>Queues a job; it starts at the earliest one frame later.</summary>
    /// <param name="func">The background part; it returns the main-thread part.</param>
    /// <param name="onError">Called on the main thread with a failure of either part and the job's context text.</param>
    /// <param name="info">The context text; none takes the stack trace of this call.</param>
    public static ThreadObject Run(Func<Action> func, Action<Exception, string> onError, string? info = null)
    {
        ArgumentNullException.ThrowIfNull(func);
        ArgumentNullException.ThrowIfNull(onError);
        var job = new ThreadObject(func, onError, info ?? new StackTrace(1, true).ToString());
        Current.Value.Enqueue(job);
        return job;
    }

    /// <summary>Aborts every queued job and starts over with an empty queue; jobs already started run to their end.</summary>
    public static void Clean()
    {
        Current.Value.Abort();
        Current.Reset();
    }

    /// <summary>The queue of one generation of jobs; a clean aborts it as a whole.</summary>
    internal sealed class Manager
    {
        private readonly Queue<ThreadObject> _queue = new();
        private bool _running;
        private bool _aborted;

        internal bool IsRunning => _running;

        public void Enqueue(ThreadObject job)
        {
            _queue.Enqueue(job);
            if (_running)
            {
                return;
            }

            _running = true;
            ScheduleStep();
        }

        public void Abort()
        {
            _aborted = true;
            while (_queue.TryDequeue(out var job))
            {
                job.Abort();
            }
        }

        private void ScheduleStep() => Scheduler.DelayFrame(Step, Scheduler.WorkerLifeTime.Invulnerable);

        private void Step()
        {
            if (_aborted)
            {
                return;
            }

            for (var started = 0; started < ThreadStartLimit && _queue.TryDequeue(out var job); started++)
            {
                job.Start();
            }

            if (_queue.Count > 0)
            {
                ScheduleStep();
            }
            else
            {
                _running = false;
            }
        }
    }
}

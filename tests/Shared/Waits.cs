namespace Tests.Shared;

/// <summary>Waits on other threads and processes that fail the test naming what did not happen, instead of hanging it.</summary>
internal static class Waits
{
    /// <summary>How long real work on another thread or process may take.</summary>
    /// <remarks>
    /// Such work takes milliseconds. The deadline only ends a wait that never will; it is minutes so that a machine full
    /// of other work (the whole suite in parallel, a build beside it) never trips it.
    /// </remarks>
    public static readonly TimeSpan Deadline = TimeSpan.FromMinutes(2);

    /// <summary>Waits until the signal is set.</summary>
    /// <exception cref="TimeoutException">It was not set within the deadline.</exception>
    public static void For(ManualResetEventSlim signal, string what) => Happened(signal.Wait(Deadline), what);

    /// <summary>Spins until another thread has made the condition hold.</summary>
    /// <exception cref="TimeoutException">It did not hold within the deadline.</exception>
    public static void Until(Func<bool> condition, string what) => Happened(SpinWait.SpinUntil(condition, Deadline), what);

    /// <summary>Waits until the thread has ended.</summary>
    /// <exception cref="TimeoutException">It did not end within the deadline.</exception>
    public static void ForEnd(Thread thread, string what) => Happened(thread.Join(Deadline), what);

    /// <summary>Waits until the task has ended and throws what it threw.</summary>
    /// <exception cref="TimeoutException">It did not end within the deadline.</exception>
    public static void For(Task task, string what)
    {
        Happened(((IAsyncResult)task).AsyncWaitHandle.WaitOne(Deadline), what);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The task's result, once it has ended.</summary>
    /// <exception cref="TimeoutException">It did not end within the deadline.</exception>
    public static T For<T>(Task<T> task, string what)
    {
        For((Task)task, what);
        return task.Result;
    }

    /// <inheritdoc cref="For(Task, string)"/>
    public static void For(ValueTask task, string what) => For(task.AsTask(), what);

    private static void Happened(bool happened, string what)
    {
        if (!happened)
        {
            throw new TimeoutException($"{what} did not happen within {Deadline.TotalMinutes} minutes.");
        }
    }
}

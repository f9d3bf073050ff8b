using System.Runtime.ExceptionServices;
using Tests.Shared;

namespace Engine.Tests.Support;

/// <summary>Runs work on a thread of its own and waits for it.</summary>
internal static class OtherThread
{
    /// <summary>The work's result; the thread starts with the caller's execution context, so it reaches the caller's loop unless it runs its own.</summary>
    /// <remarks>What the work throws is thrown here, so a failed assertion fails the test instead of the test process.</remarks>
    public static TResult Run<TResult>(Func<TResult> work)
    {
        // Set by the thread before Join returns.
        TResult result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        Waits.ForEnd(thread, "the other thread's end");
        failure?.Throw();
        return result;
    }
}

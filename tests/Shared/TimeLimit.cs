namespace Tests.Shared;

/// <summary>Runs work that must end on the calling thread, for work that could otherwise loop without end.</summary>
/// <remarks>
/// The work stays on the calling thread, since scene objects change on the main thread only. How long finite work
/// takes depends on the machine, so only a run past the deadline counts: it is taken to loop for good and ends the
/// test process with a message naming it, as no thread can stop it. What bounds the work itself (passes, particles,
/// bytes) is for the test to assert.
/// </remarks>
internal static class TimeLimit
{
    public static void Run(Action work, string what)
    {
        using (new Timer(_ => Environment.FailFast($"{what} did not end within {Waits.Deadline}."), null, Waits.Deadline, Timeout.InfiniteTimeSpan))
        {
            work();
        }
    }
}

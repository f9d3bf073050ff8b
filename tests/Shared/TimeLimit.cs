using System.Diagnostics;

namespace Tests.Shared;

/// <summary>Runs work that must end soon on the calling thread, for work that could otherwise loop without end.</summary>
/// <remarks>
/// The work stays on the calling thread, since scene objects change on the main thread only. A run past ten times
/// its limit is taken to loop for good and ends the test process with a message naming it, as no thread can stop it.
/// </remarks>
internal static class TimeLimit
{
    public static void Run(Action work, TimeSpan limit, string what)
    {
        var watch = Stopwatch.StartNew();
        using (new Timer(_ => Environment.FailFast($"{what} did not end within {limit * 10}."), null, limit * 10, Timeout.InfiniteTimeSpan))
        {
            work();
        }

        Assert.True(watch.Elapsed <= limit, $"{what} took {watch.Elapsed}, more than {limit}.");
    }
}

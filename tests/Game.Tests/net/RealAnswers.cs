using System.Diagnostics;

namespace Game.Tests.Net;

/// <summary>Waits on what real sockets and real worker threads do, which takes real time while the virtual clock waits for it.</summary>
internal static class RealAnswers
{
    // Real answers take milliseconds on loopback, and workers end as soon. The deadline only ends a wait that never will; it is
    // minutes so that a machine full of other work (the whole suite in parallel, a build beside it) never trips it.
    private static readonly TimeSpan NeverAnswered = TimeSpan.FromMinutes(2);

    /// <summary>Runs the step until the condition holds.</summary>
    /// <exception cref="TimeoutException">It did not hold within the deadline of real time.</exception>
    public static void StepUntil(Func<bool> condition, Action step, string description)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > NeverAnswered)
            {
                throw new TimeoutException($"{description} did not hold within {NeverAnswered.TotalMinutes} minutes of real time.");
            }

            step();
        }
    }
}

using System.Diagnostics;
using Tests.Shared;

namespace Game.Tests.Net;

/// <summary>Waits on what real sockets and real worker threads do, which takes real time while the virtual clock waits for it.</summary>
internal static class RealAnswers
{
    /// <summary>Runs the step until the condition holds.</summary>
    /// <exception cref="TimeoutException">It did not hold within the deadline of real time.</exception>
    public static void StepUntil(Func<bool> condition, Action step, string description)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Waits.Deadline)
            {
                throw new TimeoutException($"{description} did not hold within {Waits.Deadline.TotalMinutes} minutes of real time.");
            }

            step();
        }
    }
}

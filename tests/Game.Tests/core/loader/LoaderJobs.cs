using Engine.Hosting;
using Tests.Shared;
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

/// <summary>
/// Waits on the loader's job threads (pack reads and decodes, file checks, downloads), whose work takes real time while
/// the virtual clock stands: a frame budget then counts the frames the work needs, however loaded the machine is.
/// </summary>
internal static class LoaderJobs
{
    /// <summary>Waits until every job thread started so far has ended.</summary>
    /// <exception cref="TimeoutException">One did not end within the deadline, as a job waiting on something the test holds would not.</exception>
    public static void Join()
    {
        foreach (var (thread, job) in Subthread.StartedJobs())
        {
            Waits.ForEnd(thread, $"the end of the loader job ({job.Trim()})");
        }
    }

    /// <summary>Runs frames until the condition holds, checking it before each frame once the loader's started jobs have ended.</summary>
    /// <param name="host">The host to step.</param>
    /// <param name="condition">What the frames wait for.</param>
    /// <param name="maxFrames">The frames it may take.</param>
    /// <param name="description">What the condition stands for, in the failure.</param>
    /// <param name="frameMilliseconds">Each frame's length; none takes the host's.</param>
    /// <remarks>Not for a test that holds a job on purpose: the wait for that job would end only at the deadline.</remarks>
    /// <exception cref="TimeoutException">It did not hold within <paramref name="maxFrames"/> frames, or a job did not end within the deadline.</exception>
    public static void RunLoadsUntil(this HeadlessHost host, Func<bool> condition, int maxFrames, string description, double? frameMilliseconds = null)
    {
        for (var frame = 0; ; frame++)
        {
            Join();
            if (condition())
            {
                return;
            }

            if (frame == maxFrames)
            {
                throw new TimeoutException($"{description} did not hold within {maxFrames} frames.");
            }

            host.StepFrame(frameMilliseconds);
        }
    }
}

namespace Tests.Shared;

/// <summary>What a repeated piece of work allocates on the calling thread, read so a loaded machine does not mislead.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes one of a few runs of <paramref name="work"/> allocated: a recompile of hot code on a loaded
    /// machine allocates on this thread in one window without the code under test doing so, while an allocation of the
    /// code itself shows in every window.
    /// </summary>
    public static long Quietest(Action work, int windows = 5)
    {
        ArgumentNullException.ThrowIfNull(work);
        var quietest = long.MaxValue;
        for (var window = 0; window < windows; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return quietest;
    }
}

namespace Engine.Tests.Support;

/// <summary>The bytes a step allocates on this thread, in the quietest of a few tries after warm-ups.</summary>
/// <remarks>
/// The runtime now and then allocates on the calling thread for its own work (a method moving up a compilation tier),
/// so a single try may count bytes the step never asked for; a step that allocates does so in every try.
/// </remarks>
internal static class AllocationProbe
{
    public static long Quietest(Action step, int warmUps = 3, int tries = 5)
    {
        ArgumentNullException.ThrowIfNull(step);
        for (var i = 0; i < warmUps; i++)
        {
            step();
        }

        var quietest = long.MaxValue;
        for (var i = 0; i < tries; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            step();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return quietest;
    }
}

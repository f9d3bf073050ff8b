/*
 * Checks ConcurrentMemory under use from several threads. One test races three readers against a
 * writer and joins them all before it asserts; the other makes calls fail and then checks that the
 * bag can still be written.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class ConcurrentMemoryTests
{
    private const int Rounds = 20_000;

    [Fact]
    public void ReadersNeverSeeAKeyMissingWhileAnotherThreadSetsIt()
    {
        var bag = new ConcurrentMemory();
        // Set before any thread starts, so a miss can only come from a later Set in progress.
        bag.Set("k", 0);
        var missing = 0;
        var readers = Enumerable.Range(0, 3).Select(_ => Threads.Start(() =>
        {
            for (var i = 0; i < Rounds; i++)
            {
                if (!bag.ContainsKey("k") || !bag.TryGet<int>("k", out _))
                {
                    Interlocked.Increment(ref missing);
                }
            }
        })).ToList();
        var writer = Threads.Start(() =>
        {
            for (var i = 0; i < Rounds; i++)
            {
                bag.Set("k", i);
            }
        });

        writer.Join();
        readers.ForEach(r => r.Join());

        Assert.Equal(0, missing);
        Assert.Equal(Rounds - 1, bag.Get<int>("k"));
    }

    [Fact]
    public void AFailedReadOrANullKeyLeavesTheLockFree()
    {
        var bag = new ConcurrentMemory();
        bag.Set("k", "text");

        Assert.Throws<InvalidCastException>(() => bag.Get<int>("k"));
        Assert.Throws<ArgumentNullException>(() => bag.Set<int>(null!, 1));
        // Goes through Threads.Run because a re-entrant lock admits its own holder again, so a
        // direct call could succeed with the lock still held.
        Threads.Run(() => bag.Set("k", 2));

        Assert.Equal(2, bag.Get<int>("k"));
    }
}

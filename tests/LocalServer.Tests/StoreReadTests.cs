/*
 * Checks how reads of the store behave beside writes, on a temporary store that xUnit's new
 * instance per test keeps apart. One test holds a write open with two semaphores and reads next to
 * it; the other writes inside a read and counts the runs of its callback.
 */
namespace LocalServer.Tests;

/// <summary>Reads beside the writer: answered from the last commit while a write is open, and run again as a write when they write.</summary>
public sealed class StoreReadTests : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(30);

    private readonly TempStore _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public async Task AReadWaitsForNoOpenWriteAndSeesTheLastCommit()
    {
        var userId = await _temp.Store.TransactAsync(transaction => transaction.CreatePlayer([1, 2, 3]));
        using var inside = new SemaphoreSlim(0);
        using var release = new SemaphoreSlim(0);
        // The callback blocks its thread until released, so it gets a pool thread; its secret is
        // set but uncommitted meanwhile. Releasing earlier would let the commit race the read
        // below.
        var write = Task.Run(() => _temp.Store.TransactAsync(transaction =>
        {
            transaction.SetSecret("held", "written");
            inside.Release();
            return release.Wait(Deadline);
        }));
        Assert.True(await inside.WaitAsync(Deadline), "the write did not begin");

        var read = await _temp.Store.ReadAsync(transaction => (transaction.GetSecret("held"), transaction.FindPlayer(userId)?.UserId)).WaitAsync(Deadline);
        release.Release();

        Assert.True(await write.WaitAsync(Deadline));
        Assert.Equal((null, userId), read);
        Assert.Equal("written", await _temp.Store.ReadAsync(transaction => transaction.GetSecret("held")));
    }

    [Fact]
    public async Task AReadThatWritesRunsAgainInTheWritersTurnAndKeepsItsWrite()
    {
        var runs = 0;

        await _temp.Store.ReadAsync(transaction =>
        {
            runs++;
            transaction.SetSecret("written", "once");
            return runs;
        });

        // Run one meets the write while reading; run two is the repeat as a write, so callbacks
        // must tolerate repetition.
        Assert.Equal(2, runs);
        Assert.Equal("once", await _temp.Store.ReadAsync(transaction => transaction.GetSecret("written")));
    }
}

using LocalServer.Storage;

namespace LocalServer.Tests;

/// <summary>Reads beside the writer: answered from the last commit while a write is open, and run again as a write when they write.</summary>
public sealed class StoreReadTests : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(30);

    private readonly TempDirectory _folder = new();
    private readonly SqliteGameStore _store;

    public StoreReadTests()
    {
        Directory.CreateDirectory(_folder.Path);
        _store = new SqliteGameStore(Path.Combine(_folder.Path, "store.db"), new ServerClock(TimeProvider.System));
    }

    public void Dispose()
    {
        _store.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task AReadWaitsForNoOpenWriteAndSeesTheLastCommit()
    {
        var userId = await _store.TransactAsync(transaction => transaction.CreatePlayer([1, 2, 3]));
        using var inside = new SemaphoreSlim(0);
        using var release = new SemaphoreSlim(0);
        var write = Task.Run(() => _store.TransactAsync(transaction =>
        {
            transaction.SetSecret("held", "written");
            inside.Release();
            return release.Wait(Deadline);
        }));
        Assert.True(await inside.WaitAsync(Deadline), "the write did not begin");

        var read = await _store.ReadAsync(transaction => (transaction.GetSecret("held"), transaction.FindPlayer(userId)?.UserId)).WaitAsync(Deadline);
        release.Release();

        Assert.True(await write.WaitAsync(Deadline));
        Assert.Equal((null, userId), read);
        Assert.Equal("written", await _store.ReadAsync(transaction => transaction.GetSecret("held")));
    }

    [Fact]
    public async Task AReadThatWritesRunsAgainInTheWritersTurnAndKeepsItsWrite()
    {
        var runs = 0;

        await _store.ReadAsync(transaction =>
        {
            runs++;
            transaction.SetSecret("written", "once");
            return runs;
        });

        Assert.Equal(2, runs);
        Assert.Equal("once", await _store.ReadAsync(transaction => transaction.GetSecret("written")));
    }
}

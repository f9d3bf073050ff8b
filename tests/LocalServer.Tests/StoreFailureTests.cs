using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace LocalServer.Tests;

/// <summary>A store whose disk fills mid-transaction.</summary>
public sealed class StoreFailureTests : IDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly SqliteGameStore _store;

    public StoreFailureTests()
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
    public async Task AFullDiskIsTheErrorReportedAndTheStoreWorksOnOnceThereIsRoom()
    {
        _store.LimitRoom(pages: 2);

        // SQLite rolls the transaction back itself on a full disk, so the store's own rollback finds none open.
        var error = await Assert.ThrowsAsync<SqliteException>(() => _store.TransactAsync(transaction =>
        {
            transaction.SetSecret("large", new string('x', 1 << 20));
            return 0;
        }));

        Assert.Equal(13, error.SqliteErrorCode);
        Assert.Contains("full", error.Message, StringComparison.Ordinal);
        _store.LimitRoom(pages: 1000);
        var userId = await _store.TransactAsync(transaction => transaction.CreatePlayer([1, 2, 3]));
        Assert.NotNull(await _store.TransactAsync(transaction => transaction.FindPlayer(userId)));
    }
}

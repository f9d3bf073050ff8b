using Microsoft.Data.Sqlite;

namespace LocalServer.Tests;

/// <summary>A store whose disk fills mid-transaction.</summary>
public sealed class StoreFailureTests : IDisposable
{
    private readonly TempStore _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public async Task AFullDiskIsTheErrorReportedAndTheStoreWorksOnOnceThereIsRoom()
    {
        _temp.Store.LimitRoom(pages: 2);

        // SQLite rolls the transaction back itself on a full disk, so the store's own rollback finds none open.
        var error = await Assert.ThrowsAsync<SqliteException>(() => _temp.Store.TransactAsync(transaction =>
        {
            transaction.SetSecret("large", new string('x', 1 << 20));
            return 0;
        }));

        Assert.Equal(13, error.SqliteErrorCode);
        Assert.Contains("full", error.Message, StringComparison.Ordinal);
        _temp.Store.LimitRoom(pages: 1000);
        var userId = await _temp.Store.TransactAsync(transaction => transaction.CreatePlayer([1, 2, 3]));
        Assert.NotNull(await _temp.Store.TransactAsync(transaction => transaction.FindPlayer(userId)));
    }
}

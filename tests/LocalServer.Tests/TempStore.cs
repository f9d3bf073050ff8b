using LocalServer.Storage;

namespace LocalServer.Tests;

/// <summary>A game store on the system clock in a fresh temporary folder, both gone on dispose.</summary>
internal sealed class TempStore : IDisposable
{
    private readonly TempDirectory _folder = new();

    public TempStore()
    {
        Directory.CreateDirectory(_folder.Path);
        Store = new SqliteGameStore(Path.Combine(_folder.Path, "store.db"), new ServerClock(TimeProvider.System));
    }

    public SqliteGameStore Store { get; }

    public void Dispose()
    {
        Store.Dispose();
        _folder.Dispose();
    }
}

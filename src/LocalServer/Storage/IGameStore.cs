namespace LocalServer.Storage;

/// <summary>Where the server keeps accounts, player state and the answers it gave, with the clock that stamps them.</summary>
/// <remarks>
/// Only SQLite is built (<see cref="SqliteGameStore"/>); a deployment could put the same interface on a replicated
/// database behind several servers. Safe to use from any request thread.
/// </remarks>
internal interface IGameStore : IDisposable
{
    /// <summary>The server time.</summary>
    ServerClock Clock { get; }

    string? GetSecret(string name);

    void SetSecret(string name, string value);

    /// <summary>The account, or null for an unknown user id.</summary>
    PlayerRecord? FindPlayer(int userId);

    /// <summary>Runs work as one transaction: it commits when work returns and changes nothing when work throws.</summary>
    /// <remarks>Transactions never fail on each other: concurrent ones wait their turn.</remarks>
    T Transact<T>(Func<IStoreTransaction, T> work);
}

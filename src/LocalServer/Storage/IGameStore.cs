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

    /// <summary>Runs work as one transaction: it commits when work returns and changes nothing when work throws.</summary>
    /// <remarks>Transactions never fail on each other: concurrent ones wait their turn, without holding a thread.</remarks>
    Task<T> TransactAsync<T>(Func<IStoreTransaction, T> work);

    /// <summary>
    /// Runs work that only reads as one transaction over the last commit, beside the writing transactions: it waits
    /// for none of them.
    /// </summary>
    /// <remarks>Work that writes after all is undone and run again from the start as <see cref="TransactAsync"/> runs it.</remarks>
    Task<T> ReadAsync<T>(Func<IStoreTransaction, T> work);

    /// <summary>Runs work as <see cref="TransactAsync"/> does, blocking the calling thread while it waits its turn.</summary>
    /// <remarks>For the set-up and the test controls; requests use <see cref="TransactAsync"/>.</remarks>
    T Transact<T>(Func<IStoreTransaction, T> work);
}

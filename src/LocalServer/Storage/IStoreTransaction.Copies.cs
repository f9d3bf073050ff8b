namespace LocalServer.Storage;

/// <summary>Players stored in bulk, for tests of how answers grow with the players stored.</summary>
internal partial interface IStoreTransaction
{
    /// <summary>
    /// Adds an account under a new user id with the player's password and a copy of its rows, plays, subscription,
    /// presents, ledger and history, and returns the new user id; its kept answers and outside links are not copied.
    /// </summary>
    int CopyPlayer(int userId);
}

namespace LocalServer.Storage;

/// <summary>The presents waiting in each player's gift box.</summary>
/// <remarks>Rows stored before presents kept their content count and list nowhere.</remarks>
internal partial interface IStoreTransaction
{
    /// <summary>Puts a present in the player's box.</summary>
    void AddPresent(int userId, StoredPresent present);

    /// <summary>The player's presents still waiting at <paramref name="now"/>: those without an expiry or expiring later.</summary>
    int CountPresents(int userId, long now);

    /// <summary>The player's presents still waiting at <paramref name="now"/>, oldest first.</summary>
    IReadOnlyList<HeldPresent> ListPresents(int userId, long now);

    /// <summary>The player's present of the id, expired or not; null when the player holds none of it.</summary>
    HeldPresent? FindPresent(int userId, int presentId);

    /// <summary>Takes the player's present out of the box.</summary>
    void RemovePresent(int userId, int presentId);
}

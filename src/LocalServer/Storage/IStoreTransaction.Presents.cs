namespace LocalServer.Storage;

/// <summary>The presents waiting in each player's gift box.</summary>
internal partial interface IStoreTransaction
{
    /// <summary>Puts a present in the player's box; <paramref name="expiredAt"/> null keeps it for good.</summary>
    void AddPresent(int userId, long? expiredAt);

    /// <summary>The player's presents still waiting at <paramref name="now"/>: those without an expiry or expiring later.</summary>
    int CountPresents(int userId, long now);
}

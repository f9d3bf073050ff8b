namespace LocalServer.Storage;

/// <summary>The stand-in outside accounts, their one-use tokens and codes, and the links of game accounts to them.</summary>
internal partial interface IStoreTransaction
{
    /// <summary>The stand-in account of the service under the name, or null.</summary>
    IdentityAccount? FindIdentityAccount(string service, string name);

    /// <summary>Adds a stand-in account and returns its outside id.</summary>
    long CreateIdentityAccount(string service, string name, byte[] salt, byte[] passwordHash, int iterations);

    /// <summary>Marks a token as used until it expires; false when it was used before.</summary>
    bool TryUseToken(byte[] tokenHash, long expiresAt, long now);

    /// <summary>Keeps an authorisation code (by its hash) for the outside account until it expires.</summary>
    void PutAuthCode(byte[] codeHash, string service, long externalId, long expiresAt);

    /// <summary>Takes the code away and returns its outside account; null when it is unknown, expired or of another service.</summary>
    long? RedeemAuthCode(byte[] codeHash, string service, long now);

    /// <summary>The game account linked to the outside account, or null.</summary>
    int? FindLinkedUser(string service, long externalId);

    /// <summary>The outside account linked to the game account, or null.</summary>
    long? FindLinkedAccount(string service, int userId);

    /// <summary>Links the game account to the outside account, dropping any other link of either.</summary>
    void PutLink(string service, long externalId, int userId);

    /// <summary>Drops the game account's link to the service; false when there was none.</summary>
    bool DeleteLink(string service, int userId);

    /// <summary>Remembers that the player proved the outside account, until it expires.</summary>
    void PutAuthorisation(int userId, string service, long externalId, long expiresAt);

    /// <summary>The outside account the player proved and whose proof has not expired, or null.</summary>
    long? FindAuthorisation(int userId, string service, long now);
}
